using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Platform;

namespace Game.UI;

/// <summary>A floating text over the fight: it rises 50 units and fades out after half a second, then goes back to the pool.</summary>
public sealed class UIPiaoziAddin : Behaviour
{
    public const string PoolKey = "piaoZi";
    public const string TemplateAddress = "Assets/AddressResources/Prefabs/Common/Piaozi.prefab";
    public const string RootPath = "Canvas/RootPanel/FightUI/PiaoZiRoot";
    public const float Rise = 50f;
    public const float HoldSeconds = 0.5f;
    public const float MoveSeconds = 0.5f;

    public Label? show;

    /// <summary>
    /// Where a stage point shows in the floating texts' root. Start-up points it at the game's
    /// camera-aware conversion; by default the stage and the UI share one space.
    /// </summary>
    public static Func<Vector3, RectTransform, Vector2> WorldToRootPoint { get; set; } = DefaultWorldToRootPoint;

    public void ResetText(string? text)
    {
        if (show is { IsAlive: true }) show.Text = text ?? "";
    }

    /// <summary>Returns the text to its pool (an animation event of the template may call it).</summary>
    public void DeleteMy()
    {
        if (IsAlive) GameObjectPoolMgr.Instance.Push(PoolKey, GameObject);
    }

    /// <summary>Shows <paramref name="text"/> at the stage point <paramref name="wpos"/>; nothing without the root in the scene.</summary>
    public static void Show(string text, Vector3 wpos)
    {
        if (UiScene.Find(RootPath) is not { IsAlive: true, RectTransform: { } root }) return;
        var pooled = GameObjectPoolMgr.Instance.Get(PoolKey, root.GameObject);
        if (pooled is not null)
        {
            Place(pooled, root, text, wpos);
            return;
        }
        PlatformMgr.Instance().LoadPrefab(TemplateAddress, template =>
        {
            if (!root.IsAlive) return;
            var made = template.Instantiate(root.GameObject);
            if (made.IsAlive) Place(made, root, text, wpos);
        });
    }

    // Both the pooled and the new text are placed through the root's space, so they agree
    // whatever camera shows the stage.
    private static void Place(GameObject obj, RectTransform root, string text, Vector3 wpos)
    {
        var point = WorldToRootPoint(wpos, root);
        var fade = obj.GetComponent<CanvasGroup>();
        if (fade is not null) fade.Alpha = 1;
        if (obj.RectTransform is { } rect) rect.AnchoredPosition = point;
        var addin = obj.GetComponent<UIPiaoziAddin>();
        if (addin is not null) addin.ResetText(text);
        obj.SetActive(true);
        if (obj.RectTransform is { } moving) moving.TweenAnchorPosY(point.Y + Rise, MoveSeconds).SetDelay(HoldSeconds).SetEase(Ease.OutSine);
        PooledFade.Run(obj, fade, HoldSeconds, MoveSeconds, PoolKey);
    }

    private static Vector2 DefaultWorldToRootPoint(Vector3 wpos, RectTransform root) =>
        UiSpace.WorldToLocalPointInRectangle(root, new Vector2(wpos.X, wpos.Y), out var local) ? local : Vector2.Zero;
}
