using System.Numerics;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// A copy of a newly opened system's icon that flies from its popup to the system's entry and
/// opens the system when it lands.
/// </summary>
public sealed class UIFlySystemIcon : Behaviour
{
    public const string PanelName = "UIFlySystemIconPanel";
    public const float PauseSeconds = 0.6f;
    public const float FlySeconds = 1f;

    public GameObject? FlyIcon;
    public ESystemType _curSystemType;

    private Image? flyImage;

    /// <summary>Starts the flight where the popup shows the icon, with a copy of that picture.</summary>
    public void CloneImage(ESystemType SystemType, Image? cloneObj)
    {
        _curSystemType = SystemType;
        FlyIcon ??= GameObject.CreateUI("FlyIcon", GameObject);
        var copy = UiFactory.Image(FlyIcon, "Icon");
        copy.RaycastTarget = false;
        if (cloneObj is { IsAlive: true })
        {
            copy.Sprite = cloneObj.Sprite;
            copy.Color = cloneObj.Color;
            copy.RectTransform!.SizeDelta = cloneObj.RectTransform?.SizeDelta ?? Vector2.Zero;
            FlyIcon.Transform.Position = cloneObj.Transform.Position;
        }
        copy.Transform.LocalPosition = Vector3.Zero;
        flyImage = copy;
    }

    /// <summary>After a short pause the icon flies to the entry; on landing the system opens and the flight goes.</summary>
    public void MoveTo(Action finishCall)
    {
        var systems = PlayerData.Instance().Find<SystemOpen>(DataEnum.SystemOpen);
        var icon = systems?.GetIconObj(_curSystemType);
        if (systems == null || icon == null || FlyIcon == null)
        {
            // Its entry went away: the system opens without the flight, which must not stay open forever.
            Log.Info("UIFlySystemIcon: no entry of " + _curSystemType + " to land on; it opens at once");
            finishCall();
            GameObject.Destroy();
            return;
        }
        var gate = icon.GetComponent<SystemCheckAddin>();
        var target = gate?.GetFlyToTarget() ?? icon;
        var sequence = Tween.Sequence().SetTarget(GameObject).AppendInterval(PauseSeconds);
        var move = FlyIcon.Transform.TweenMove(target.Transform.Position, FlySeconds).SetEase(Ease.InOutCubic);
        if (flyImage == null) sequence.Append(move);
        else sequence.Append(flyImage.Transform.TweenScale(icon.Transform.LocalScale.X, FlySeconds).SetEase(Ease.InOutCubic)).Join(move);
        sequence.OnComplete(() =>
        {
            finishCall();
            gate?.OpenIcon();
            systems.RemoveObj(_curSystemType);
            GameObject.Destroy();
        });
    }
}
