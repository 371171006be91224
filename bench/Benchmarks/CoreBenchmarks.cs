/*
 * Times number formatting and the save encoding on inputs built once in Setup, so a measurement
 * covers the call alone. The decoding input is the encoder's own output for the same record.
 */
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Core;

namespace Benchmarks;

[MemoryDiagnoser]
public class CoreBenchmarks
{
    private BigInteger _amount;
    private string _record = "";
    private string _stored = "";

    [GlobalSetup]
    public void Setup()
    {
        _amount = BigInteger.Parse("9" + new string('7', 199), System.Globalization.CultureInfo.InvariantCulture);
        var builder = new StringBuilder();
        // Size is counted in UTF-8 bytes, where each Chinese character takes three, so the loop
        // stops at the first entry that reaches 20,480.
        for (var i = 0; Encoding.UTF8.GetByteCount(builder.ToString()) < 20 * 1024; i++) builder.Append("{\"id\":").Append(i).Append(",\"name\":\"银两\"},");
        _record = builder.ToString();
        _stored = SaveSystem.StringToByteString(_record);
    }

    [Benchmark]
    public string FormatNum200Digits() => GlobalFunc.FormatNum(_amount);

    [Benchmark]
    public string EncipherRecord20KiB() => SaveSystem.StringToByteString(_record);

    [Benchmark]
    public string? DecipherRecord20KiB() => SaveSystem.ByteStringToString(_stored);
}
