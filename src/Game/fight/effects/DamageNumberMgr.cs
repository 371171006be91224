using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Scenes;
using Engine.Text;
using Game.Core;

namespace Game.Fight;

/// <summary>
/// The critical damage numbers: each pops in at twice its size, rises a little, stays fully
/// visible for half a second and fades in the next half, then waits in the pool for the next
/// critical hit. Its own object is the parent of the numbers. (Plain numbers are drawn by
/// <see cref="WXDigitsCanvasBatch"/>.)
/// </summary>
public sealed class DamageNumberMgr : MonoSingle<DamageNumberMgr>
{
    public const string CriticalPoolKey = "criticalNumber";

    /// <summary>The critical number's template: a text and a fade; a plain red number when the scene sets none.</summary>
    public Template? criticalPref;

    public void CreateCritical(long number, Vector2 wp)
    {
        var item = GameObjectPoolMgr.Instance.Get(CriticalPoolKey, GameObject) ?? NewNumber();
        if (!item.IsAlive) return;
        World.Tweens.KillAll(item);
        if (Transform.TryWorldToLocal(wp, out var local)) item.Transform.LocalPosition = new Vector3(local, 0f);
        var text = item.GetComponentInChildren<StageText>(includeInactive: true);
        if (text is not null) text.Text = "-" + number.ToString(CultureInfo.InvariantCulture);
        var fade = item.GetComponentInChildren<StageFade>(includeInactive: true);
        if (fade is not null) fade.Alpha = 1f;

        item.Transform.LocalScale = new Vector3(2f);
        item.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        item.Transform.TweenLocalMoveY(item.Transform.LocalPosition.Y + 20f, 1f);
        if (fade is null) return;
        fade.TweenFade(0f, 0.5f).SetDelay(0.5f).OnComplete(() => GameObjectPoolMgr.Instance.Push(CriticalPoolKey, item));
    }

    private GameObject NewNumber() => criticalPref?.Instantiate(GameObject) ?? BuildDefaultNumber(GameObject);

    private static GameObject BuildDefaultNumber(GameObject parent)
    {
        var root = new GameObject("CriticalNumber", parent);
        root.AddComponent<StageFade>();
        var label = new GameObject("txtNumber", root).AddComponent<StageText>();
        label.Size = 56f;
        label.Color = new Engine.Rendering.Color(255, 72, 48);
        return root;
    }
}
