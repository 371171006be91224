using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Storage;
using Game.Data;
using Game.Platform;

namespace Benchmarks;

/// <summary>
/// The save road at its busiest: all 29 module records written in one flush, and read back at
/// start-up. The files are written by the game's background writer: the plain flush measures what
/// the frame pays, the pause flush the whole way to the disk.
/// </summary>
[MemoryDiagnoser]
public class PlatformBenchmarks
{
    private static readonly DataEnum[] Modules =
    [
        DataEnum.Currency, DataEnum.Setup, DataEnum.Level, DataEnum.WuXue, DataEnum.YuQi, DataEnum.AdsFinishData,
        DataEnum.Xianzhi, DataEnum.Bag, DataEnum.Equipment, DataEnum.Shop, DataEnum.OfflineReward, DataEnum.Mission,
        DataEnum.Fangshi, DataEnum.ZhenWuDian, DataEnum.Guid, DataEnum.SystemOpen, DataEnum.Qitiandenglu,
        DataEnum.PlayerRank, DataEnum.DataSync, DataEnum.DuiJue, DataEnum.Cebianlan, DataEnum.YaoQingReward,
        DataEnum.Talent, DataEnum.ShiLi, DataEnum.Feel, DataEnum.Tianjiazhuomian, DataEnum.ZJShiLian,
        DataEnum.WuLinDaHui, DataEnum.LoginTime,
    ];

    private string _folder = "";
    private Dazevideradu _adapter = null!;
    private PlatformMgr _platform = null!;
    private string _record = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "wuxia-bench-" + System.Guid.NewGuid().ToString("N"));
        _adapter = new Dazevideradu(new PlatformBridges(new DataFolder(_folder)) { Writes = new BackgroundWriteQueue() });
        _platform = PlatformMgr.Install(_adapter);
        var builder = new StringBuilder("{\"items\":[");
        for (int i = 0; builder.Length < 2048; i++) builder.Append("{\"id\":").Append(i).Append(",\"cnt\":\"123456789\",\"name\":\"银两\"},");
        _record = builder.Append("{}]}").ToString();
        foreach (var id in Modules) _adapter.SaveData(id.ToString(), _record, true);
        _adapter.WaitForSaves();
    }

    /// <summary>The writer catches up between iterations, so no flush queues behind another.</summary>
    [IterationCleanup(Target = nameof(FlushAll29Records))]
    public void CatchUp() => _adapter.WaitForSaves();

    [GlobalCleanup]
    public void Cleanup()
    {
        PlatformMgr.Install(new SDKBass());
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void FlushAll29Records()
    {
        foreach (var id in Modules) _platform.SaveData(id, _record);
        _platform.UpdateSaveCache(0.1f);
    }

    [Benchmark]
    public void PauseFlushAll29Records()
    {
        foreach (var id in Modules) _platform.SaveData(id, _record);
        _platform.FlushSaveCache();
    }

    [Benchmark]
    public int LoadAll29Records()
    {
        int length = 0;
        foreach (var id in Modules) length += _platform.LoadData(id.ToString()).Length;
        return length;
    }
}
