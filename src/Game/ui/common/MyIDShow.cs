using Engine.Objects;
using Engine.UI;
using Game.Platform;

namespace Game.UI;

/// <summary>Shows the player's platform id on its own label.</summary>
public sealed class MyIDShow : Behaviour
{
    public Label? txtId;

    protected override void Start()
    {
        txtId ??= GetComponent<Label>();
        if (txtId is not null) txtId.Text = PlatformMgr.Instance()._CurSDKBass.GetPlatformOpenId();
    }
}
