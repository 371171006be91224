using Engine.Objects;
using Engine.UI;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The real-name form: legal name and identity card number, one submit and no way around it.
/// A pass is stored and the healthy-play notice follows; anything else is a toast and the form stays.
/// </summary>
public sealed class APKShimingTipsPanel : Behaviour
{
    public const string PanelName = Dazevideradu.RealNamePanelName;
    public const string VerifyIdcardKey = Dazevideradu.VerifyIdcardKey;
    public const int CardLength = 18;

    public InputField? _nameInput;
    public InputField? _idInput;

    private bool _waiting;

    protected override void Start() => PlatformMgr.Instance().EventRecord(RealNameCheck.ShowKey);

    public void SendRenzheng()
    {
        // One request at a time: a second tap while the answer is on its way sends nothing.
        if (_waiting) return;
        _waiting = true;
        RealNameCheck.Submit(_nameInput?.Text ?? "", _idInput?.Text ?? "", Answered);
    }

    private void Answered(RealNameCheck.Outcome outcome)
    {
        _waiting = false;
        if (outcome != RealNameCheck.Outcome.Passed)
        {
            PlatformLinks.Screens.Toast(RealNameCheck.ToastOf(outcome));
            return;
        }
        if (IsAlive) GameObject.Destroy();
        RealNameCheck.Pass();
    }
}
