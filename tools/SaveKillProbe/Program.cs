using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Data;
using Game.Platform;
using SaveKillProbe;

// Writes through the game's save road, on its background writer, in a loop until it is killed.
// Once a write is on the disk it prints what was written, so whoever kills it knows what had
// been written in full. "records" mode writes probe records, every other one through the save
// cache and the flush of a pause; "day" mode lives through one new day after another.
if (args.Length != 3 || !long.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long start)
    || args[2] is not ("records" or "day"))
{
    Console.Error.WriteLine("usage: SaveKillProbe FOLDER FIRST-NUMBER records|day");
    return 2;
}
ConsoleLogSink.Enabled = false;
var clock = new ProbeClock { Now = DayProbe.First };
var bridges = new PlatformBridges(new DataFolder(args[0])) { Clock = clock, Writes = new BackgroundWriteQueue() };
if (args[2] == "day")
{
    DayProbe.Run(bridges, clock, start);
    return 0;
}
var adapter = new Dazevideradu(bridges);
var platform = PlatformMgr.Install(adapter);
for (long n = start; ; n++)
{
    bool pause = n % 2 == 1;
    foreach (var id in ProbeRecord.Ids)
    {
        var text = ProbeRecord.Text(id, n);
        if (pause) platform.SaveData(Enum.Parse<DataEnum>(id), text);
        else adapter.SaveData(id, text, true);
    }
    if (pause) platform.FlushSaveCache();
    else adapter.WaitForSaves();
    foreach (var id in ProbeRecord.Ids) Console.Out.WriteLine(id + " " + n.ToString(CultureInfo.InvariantCulture));
}
