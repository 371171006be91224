using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// How many announcements the player has seen, kept in a record of its own (never in the cloud
/// copy, never cleared by a rebirth), so the announcement button shows a red dot when the table
/// has grown since.
/// </summary>
public sealed class GonggaoManager
{
    public const string StorageId = "GonggaoManager";

    private static GonggaoManager? _instance;

    /// <summary>How many announcements there are; the announcement table unless a test says otherwise.</summary>
    internal Func<int> AnnouncementCount { get; set; } = () => HelperMgr.Get<GonggaoHelper>().GetLen();

    public static GonggaoManager Instance() => _instance ??= new GonggaoManager();

    public bool IsHaveRed()
    {
        var stored = PlatformMgr.Instance()._CurSDKBass.LoadData(StorageId);
        if (string.IsNullOrEmpty(stored)) return true;
        if (!int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seen))
        {
            // A damaged count shows the dot once more; the next click writes a good one.
            Log.Error("GonggaoManager: the stored count \"" + stored + "\" is not a number; the announcements count as unseen");
            return true;
        }
        return seen < AnnouncementCount();
    }

    public void MakeRedHave() =>
        PlatformMgr.Instance()._CurSDKBass.SaveDataNoCloud(StorageId, AnnouncementCount().ToString(CultureInfo.InvariantCulture));
}
