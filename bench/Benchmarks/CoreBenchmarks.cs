using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Core;

namespace Benchmarks;

[MemoryDiagnoser]
public class CoreBenchmarks
{
    private BigInteger amount;
    private string record = "";
    private string stored = "";

    [GlobalSetup]
    public void Setup()
    {
        amount = BigInteger.Parse("9" + new string('7', 199), System.Globalization.CultureInfo.InvariantCulture);
        var builder = new StringBuilder();
        for (var i = 0; Encoding.UTF8.GetByteCount(builder.ToString()) < 20 * 1024; i++) builder.Append("{\"id\":").Append(i).Append(",\"name\":\"银两\"},");
        record = builder.ToString();
        stored = SaveSystem.StringToByteString(record);
    }

    [Benchmark]
    public string FormatNum200Digits() => GlobalFunc.FormatNum(amount);

    [Benchmark]
    public string EncipherRecord20KiB() => SaveSystem.StringToByteString(record);

    [Benchmark]
    public string? DecipherRecord20KiB() => SaveSystem.ByteStringToString(stored);
}
