using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The settings screen: the sound and music switches (the shown button of each pair tells the
/// state and turns it over), the player's id with a copy button, and the data wipe, which asks
/// first and then starts the game over.
/// </summary>
public sealed class UISetupPanel : Behaviour
{
    public const string PanelName = "UISetupPanel";

    public GameObject? CloseSoundBtn;
    public GameObject? OpenSoundBtn;
    public GameObject? CloseMusicBtn;
    public GameObject? OpenMusicBtn;
    public Label? txtOpenId;

    private static Data.Setup Record => PlayerData.GetDataForId<Data.Setup>(DataEnum.Setup);

    private static SDKBass Platform => PlatformMgr.Instance()._CurSDKBass;

    protected override void Start()
    {
        ResetInit();
        ShowOpenId();
    }

    public void ResetInit()
    {
        ShowPair(CloseSoundBtn, OpenSoundBtn, Record.IsSound());
        ShowPair(CloseMusicBtn, OpenMusicBtn, Record.IsMuisc());
    }

    public void ShowOpenId()
    {
        if (txtOpenId is not null) txtOpenId.Text = "ID:" + PlatformMgr.Instance().GetPlatformOpenId();
    }

    public void CopyId()
    {
        Platform.CopyOpenId();
        Log.Info("CopyId");
        GlobalFunc.MorePiaoZi(LangLookup.Lang1("setup_id_copied"));
    }

    public void CloseSound() => SetSound(false);

    public void OpenSound() => SetSound(true);

    public void CloseMusic() => SetMusic(false);

    public void OpenMusic() => SetMusic(true);

    /// <summary>A wipe cannot be undone, so it asks before it erases every record and starts over.</summary>
    public void DeleteMyAllData() =>
        GlobalFunc.ShowDialogPanel(LangLookup.Lang1("setup_wipe_title"), LangLookup.Lang1("setup_wipe_ask"), WipeNow,
            LangLookup.Lang1("setup_wipe_confirm"), isSwitchBtnBG: true);

    public void DeleteMy() => GameObject.Destroy();

    private static void WipeNow() => Platform.ClearAllData();

    private void SetSound(bool on)
    {
        Record.SetSound(on);
        ShowPair(CloseSoundBtn, OpenSoundBtn, on);
    }

    private void SetMusic(bool on)
    {
        Record.SetMuisc(on);
        ShowPair(CloseMusicBtn, OpenMusicBtn, on);
    }

    private static void ShowPair(GameObject? offButton, GameObject? onButton, bool on)
    {
        offButton?.SetActive(!on);
        onButton?.SetActive(on);
    }
}
