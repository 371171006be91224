using Game.Core;
namespace Game.Config;

/// <summary>Sign-in rewards: the rows of one loop, in file order, are its days 1, 2, 3 ….</summary>
public sealed class QitianqiandaoHelper : ConfigTableReader<QitianqiandaoRoot, QitianqiandaoItem>
{
    private Dictionary<int, List<QitianqiandaoItem>> _map = new();

    public override string GetJsonPath() => "Config/qitianqiandao_cf.json";

    protected override void BuildIndexes() => _map = GroupBy(r => r.loopid);

    private QitianqiandaoItem Day(int day, int loopid) => _map[loopid][day - 1];

    public string GetName(int day, int loopid) => LangLookup.AutoLang(Day(day, loopid).name);

    public int GetAwardId1(int day, int loopid) => Day(day, loopid).award_id_1;

    public int GetAwardCnt1(int day, int loopid) => Day(day, loopid).award_cnt_1;

    public int GetAwardId2(int day, int loopid) => Day(day, loopid).award_id_2;

    public int GetAwardCnt2(int day, int loopid) => Day(day, loopid).award_cnt_2;

    /// <summary>The loop after this one; the last loop repeats.</summary>
    public int GetNextLoopId(int loopid) => loopid < _map.Count - 1 ? loopid + 1 : loopid;
}
