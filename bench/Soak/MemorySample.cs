using System.Globalization;
using Engine.Runtime;

namespace Soak;

/// <summary>
/// One look at the process: the managed heap after a full collection, the resident size, and
/// the world's census. Printed as one row of a table whose header is <see cref="Header"/>.
/// </summary>
internal readonly record struct MemorySample(double Minutes, int Level, double ManagedMb, double CommittedMb, double AllocatedMb, double ResidentMb, WorldCensus Census, int Textures)
{
    public const string Header =
        "minute  level  managedMB  committedMB  allocatedMB  residentMB  objects  behaviours  tweens  coroutines  later  queued  assets  glyphs  pages  textures";

    public static MemorySample Take(double minutes, int level, World world, int textures)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        double managed = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
        double committed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        double allocated = GC.GetTotalAllocatedBytes() / 1048576.0;
        return new MemorySample(minutes, level, managed, committed, allocated, ResidentMegabytes(), world.TakeCensus(), textures);
    }

    /// <summary>VmRSS from the kernel where there is one, else the runtime's working set.</summary>
    public static double ResidentMegabytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
            foreach (var line in File.ReadLines(status))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)
                    && long.TryParse(line[6..].Trim().Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb))
                    return kb / 1024.0;
        return Environment.WorkingSet / 1048576.0;
    }

    public string Format()
    {
        var c = Census;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Minutes,6:0.0}  {Level,5}  {ManagedMb,9:0.0}  {CommittedMb,11:0.0}  {AllocatedMb,11:0}  {ResidentMb,10:0.0}  {c.Objects,7}  {c.Behaviours,10}  {c.Tweens,6}  {c.Coroutines,10}  {c.LaterWork,5}  {c.MainThreadWork,6}  {c.CachedAssets,6}  {c.Glyphs,6}  {c.GlyphPages,5}  {Textures,8}");
    }
}
