/*
 * Maps a day and loopid to two award slots, each an id with a count; both slots share the single
 * award_type.
 */
namespace Game.Config;

public sealed class QitianqiandaoItem
{
    public int day;
    public string name = "";
    public int loopid;
    public int award_type;
    public int award_id_1;
    public int award_cnt_1;
    public int award_id_2;
    public int award_cnt_2;
}

public sealed class QitianqiandaoRoot : TableRoot<QitianqiandaoItem> { }
