/*
 * Holds three counter and value pairs per system, two for opening and one for noopen, with the
 * text and icon cells that go with them.
 */
namespace Game.Config;

public sealed class SystemItem
{
    public int id;
    public string name = "";
    public int xianzhi_id;
    public int xianzhi_value;
    public int xianzhi_id2;
    public int xianzhi_value2;
    public string open_show = "";
    public int noopen_xianzhi_id;
    public int noopen_xianzhi_value;
    public string noopen_show = "";
    public string icon = "";
    public string font_name = "";
    /// <summary>
    /// An integer rather than a bool, as is is_show_windows, so readers must compare it with a
    /// number.
    /// </summary>
    public int is_fly;
    public int is_show_windows;
}

public sealed class SystemRoot : TableRoot<SystemItem> { }
