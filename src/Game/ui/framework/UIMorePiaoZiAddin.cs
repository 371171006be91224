using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The toasts: one line for every refusal and reward message, at the spot the screen on top
/// keeps for them (<see cref="ToastSpot"/>), near the middle of the screen when it keeps none.
/// A toast given while none was shown in the last 0.1 s shows at once; the others wait in order
/// and follow 0.1 s apart. Each line grows, fades in, stays, fades out and goes back to the pool.
/// </summary>
public sealed class UIMorePiaoZiAddin : Behaviour
{
    public const string PoolKey = "UIMorePiaoZi";
    public const float Pace = 0.1f;
    public const float GrowSeconds = 0.2f;
    public const float FadeInSeconds = 0.1f;
    public const float StaySeconds = 1.3f;
    public const float FadeOutSeconds = 0.5f;

    /// <summary>Room between two lines shown at once.</summary>
    public const float LineGap = 12f;

    /// <summary>At most this many lines show at once: in a flood the oldest leave early instead of stacking over the screen.</summary>
    public const int MostShown = 4;
    public const float LeaveSeconds = 0.1f;

    // Frame deltas add up in single precision; a remainder this small counts as reached.
    private const float TimerSlack = 1e-5f;

    /// <summary>The template of one line: a label, a fade group and a child "img" (the currency picture).</summary>
    public Template? strTipPref;

    /// <summary>Where the lines appear.</summary>
    public GameObject? parent;

    public readonly Queue<string> tipQue = new();
    public bool isRun;
    public float timer;
    private bool stackedDown;

    /// <summary>Toasts waiting to be shown.</summary>
    public int ReleaseTip => tipQue.Count;

    public void InserTip(string? tip)
    {
        tip ??= "";
        if (!isRun) ShowTip(tip);
        else tipQue.Enqueue(tip);
    }

    protected override void Update()
    {
        if (timer <= 0) return;
        timer -= World.Time.DeltaTime;
        if (timer > TimerSlack) return;
        timer = 0;
        if (tipQue.TryDequeue(out var next)) ShowTip(next);
        else isRun = false;
    }

    private void ShowTip(string tip)
    {
        isRun = true;
        timer = Pace;
        var host = parent is { IsAlive: true } ? parent : GameObject;
        var stack = host != GameObject ? PlaceAtSpot(host) : new LineStack(false, MostShown);
        var line = GameObjectPoolMgr.Instance.Get(PoolKey, host);
        if (line is null)
        {
            if (strTipPref is null) return;
            line = strTipPref.Instantiate(host);
            if (!line.IsAlive) return;
        }
        int tag = tip.IndexOf(GlobalFunc.KestrowShowImgTag, StringComparison.Ordinal);
        if (line.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = tag >= 0 ? tip[..tag] : tip;
        ShowPicture(line.Find("img"), tag >= 0 ? tip[(tag + GlobalFunc.KestrowShowImgTag.Length)..] : null);
        MakeRoom(host, line, stack);
        Animate(line);
        line.SetActive(true);
    }

    /// <summary>Which way lines shown together stack from the spot, and how many fit on the screen that way.</summary>
    private readonly record struct LineStack(bool Down, int Fits)
    {
        public float Direction => Down ? -1 : 1;
    }

    // Lines already shown move along with the spot: they stay stacked over the newest.
    private LineStack PlaceAtSpot(GameObject lines)
    {
        var stack = new LineStack(false, MostShown);
        if (lines.RectTransform is not { } rect || GameObject.Parent is not { } canvas || GameObject.RectTransform is not { } own) return stack;
        var spot = ToastSpot.Topmost(canvas);
        var local = Centre;
        if (spot is not null && !own.TryWorldToLocal(spot.WorldCentre, out local)) return stack;
        rect.AnchoredPosition = local;
        // A rising stack has the room its screen keeps above the spot; one falling under a dialog
        // has what is left down to the screen's foot.
        return spot is { StacksDown: true } ? new LineStack(true, LinesThatFitBelow(own.Rect, local.Y)) : stack;
    }

    /// <summary>Lines of a toast's size that fit between the spot's centre and the screen's foot; one at least.</summary>
    private static int LinesThatFitBelow(LocalRect screen, float centreY)
    {
        float height = FrameworkTemplates.ToastLineSize.Y;
        int fits = 1 + (int)MathF.Floor((centreY - screen.YMin - height / 2) / (height + LineGap));
        return Math.Clamp(fits, 1, MostShown);
    }

    /// <summary>Where the lines show when no screen keeps a spot: above the middle of the screen.</summary>
    public static readonly Vector2 Centre = new(0, MainCanvasLayers.ToastHeight);

    /// <summary>The tag's tail names the currency ("1" silver): its own picture shows, silver when it names none.</summary>
    private static void ShowPicture(GameObject? img, string? currency)
    {
        if (img is null) return;
        img.SetActive(currency is not null);
        if (currency is null || img.GetComponent<Image>() is not { } picture) return;
        var kind = int.TryParse(currency, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id)
            && Enum.IsDefined((Data.CurrencyEnum)id) && id > 0 ? (Data.CurrencyEnum)id : Data.CurrencyEnum.YinLiang;
        GlobalFunc.LoadCurrencyToImage(kind, picture);
    }

    /// <summary>
    /// A new line takes the spot; the lines still shown move one step each away from it, so none
    /// covers another, and those pushed past what fits leave early.
    /// </summary>
    private void MakeRoom(GameObject host, GameObject line, LineStack stack)
    {
        if (line.RectTransform is not { } placed) return;
        placed.AnchoredPosition = Vector2.Zero;
        if (Turn(stack))
        {
            Restack(host, stack, line);
            return;
        }
        foreach (var shown in host.Children)
        {
            if (shown == line || !shown.ActiveSelf || shown.RectTransform is not { } rect) continue;
            bool kept = Fits(rect, stack);
            rect.AnchoredPosition += new Vector2(0, LineStep * stack.Direction);
            if (kept && !Fits(rect, stack)) LeaveEarly(shown);
        }
    }

    /// <summary>A screen with a spot of its own came up: the lines still shown follow it, and leave where they would not fit.</summary>
    public void FollowSpot()
    {
        if (parent is not { IsAlive: true } host || host == GameObject) return;
        var stack = PlaceAtSpot(host);
        if (Turn(stack))
        {
            Restack(host, stack, null);
            return;
        }
        foreach (var shown in host.Children)
            if (shown.ActiveSelf && shown.RectTransform is { } rect && !Fits(rect, stack)) LeaveEarly(shown);
    }

    /// <summary>
    /// Lines stacked the other way, for another screen, would lie over this one's texts: they are
    /// laid out again from the spot, the newest (the nearest to the old spot) first, after <paramref name="newest"/>.
    /// </summary>
    private static void Restack(GameObject host, LineStack stack, GameObject? newest)
    {
        var shown = host.Children.Where(l => l != newest && l.ActiveSelf && l.RectTransform is not null)
            .OrderBy(l => MathF.Abs(l.RectTransform!.AnchoredPosition.Y)).ToList();
        int rank = newest is null ? 0 : 1;
        foreach (var line in shown)
        {
            line.RectTransform!.AnchoredPosition = new Vector2(0, rank * LineStep * stack.Direction);
            if (rank++ >= stack.Fits) LeaveEarly(line);
        }
    }

    private static float LineStep => FrameworkTemplates.ToastLineSize.Y + LineGap;

    private static bool Fits(RectTransform line, LineStack stack) => line.AnchoredPosition.Y * stack.Direction < stack.Fits * LineStep - 1f;

    private bool Turn(LineStack stack)
    {
        bool turned = stack.Down != stackedDown;
        stackedDown = stack.Down;
        return turned;
    }

    private static void LeaveEarly(GameObject shown)
    {
        if (shown.GetComponent<CanvasGroup>() is not { } fade) return;
        shown.World.Tweens.KillAll(fade);
        fade.TweenFade(0, LeaveSeconds).OnComplete(() =>
        {
            if (shown.IsAlive) GameObjectPoolMgr.Instance.Push(PoolKey, shown);
        });
    }

    private static void Animate(GameObject line)
    {
        if (line.RectTransform is { } rect)
        {
            // To the line's own size, not the one it had: a line that left while still growing was cut short.
            rect.SizeDelta = Vector2.Zero;
            rect.TweenSize(FrameworkTemplates.ToastLineSize, GrowSeconds).SetEase(Ease.OutSine);
        }
        var fade = line.GetComponent<CanvasGroup>();
        if (fade is not null)
        {
            fade.Alpha = 0;
            fade.TweenFade(1, FadeInSeconds).SetEase(Ease.OutSine);
        }
        PooledFade.Run(line, fade, StaySeconds, FadeOutSeconds, PoolKey);
    }
}
