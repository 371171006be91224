/*
 * Shows one boss at a time: Show hides the previous boss's objects, records the new id in shown,
 * then reuses a cached figure and background or requests them. Figures load asynchronously, so
 * OnFigure compares the arriving id with shown before making the figure visible. Both dictionaries
 * are keyed by boss id and keep hidden objects for later visits. SayNow speaks and rearms the
 * timer that Update counts down.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Fight;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The selected boss's figure and background on the boss tab, each loaded once per boss and then
/// only shown or hidden; the figure idles and says a line of its screen group now and then.
/// </summary>
public sealed class ShiLianBossShow : Behaviour
{
    public const string IdleClip = "daiji";
    /// <summary>
    /// Alpha 77 of 255 leaves the background about 30% opaque behind the figure.
    /// </summary>
    public static readonly Color BackgroundTint = new(255, 255, 255, 77);

    public GameObject? SpineRoot;
    public GameObject? SceneRoot;
    public DialogBox? dialog;
    public float figureScale = 1f;

    private readonly Dictionary<int, GameObject> bossSpine = new();
    private readonly Dictionary<int, GameObject> bossBG = new();
    private float showDialogCD;
    private float dialogTimer;
    /// <summary>
    /// Key into both dictionaries; a load that finishes late checks it to learn whether its boss is
    /// still selected.
    /// </summary>
    private int shown;

    /// <summary>The figure of the boss shown now; null while it loads.</summary>
    public ShiLianBossAddin? Figure => bossSpine.TryGetValue(shown, out var figure) ? figure.GetComponent<ShiLianBossAddin>() : null;

    /// <summary>
    /// True as soon as the picture object exists, which is before its texture arrives.
    /// </summary>
    public bool HasBackground(int bossId) => bossBG.ContainsKey(bossId);

    /// <summary>
    /// Boss ids whose figure was requested and has not arrived; it stops repeated taps from loading
    /// the same prefab twice.
    /// </summary>
    private readonly HashSet<int> loading = new();

    /// <summary>
    /// The 0 passed as boss id serves only the log text. If the read falls back to 0, SayNow never
    /// arms the timer, so lines come only when a figure is shown.
    /// </summary>
    protected override void Awake() =>
        showDialogCD = ShiLianView.Read(0, _ => Game.Data.DataLinks.Table<Game.Config.CanshuHelper>().GetShiLianWindowDialogShowInterval(), 0);

    /// <summary>Hides the boss shown so far and shows <paramref name="bossId"/>, loading what it lacks.</summary>
    public void Show(int bossId)
    {
        if (bossSpine.TryGetValue(shown, out var oldFigure)) oldFigure.SetActive(false);
        if (bossBG.TryGetValue(shown, out var oldBG)) oldBG.SetActive(false);
        shown = bossId;
        ShowBackground(bossId);
        if (bossSpine.TryGetValue(bossId, out var figure))
        {
            figure.SetActive(true);
            SayNow();
            return;
        }
        string path = ShiLianView.Read(bossId, b => b.GetSpinePath(bossId), "");
        // The order of the tests matters: Add runs last, so an id enters loading only when a load
        // really follows. When the id is already there, the pending load will show the figure
        // through OnFigure.
        if (path.Length == 0 || SpineRoot is null || !loading.Add(bossId)) return;
        GlobalFunc.LoadPrefab(path, SpineRoot, loaded => OnFigure(bossId, loaded));
    }

    protected override void Update()
    {
        if (dialogTimer <= 0f) return;
        dialogTimer -= World.Time.DeltaTime;
        // With no figure loaded yet, SayNow says nothing but still restarts the interval.
        if (dialogTimer <= 0f) SayNow();
    }

    private void OnFigure(int bossId, GameObject loaded)
    {
        loading.Remove(bossId);
        // The screen may be gone by the time the prefab arrives; the unneeded copy is destroyed
        // rather than left in the scene.
        if (!IsAlive || bossSpine.ContainsKey(bossId))
        {
            loaded.Destroy();
            return;
        }
        loaded.Transform.LocalPosition = Vector3.Zero;
        loaded.Transform.LocalScale = new Vector3(figureScale, figureScale, 1f);
        // The stage's own bubble gives way to the screen's.
        loaded.Find(TrialBossTemplates.DialogName)?.SetActive(false);
        var boss = loaded.GetComponent<ShiLianBossAddin>();
        if (boss is not null)
        {
            boss.SetBossId(bossId);
            boss.dialog = dialog;
        }
        var figure = loaded.GetComponentInChildren<Figure>(includeInactive: true);
        if (figure is null) Log.Error("the trial boss " + ShiLianView.Number(bossId) + " has no figure to show");
        figure?.AnimationState.SetAnimation(0, IdleClip, true);
        bossSpine[bossId] = loaded;
        // If the player picked boss B while A was loading, A is cached inactive and stays silent
        // until Show(A).
        loaded.SetActive(bossId == shown);
        if (bossId == shown) SayNow();
    }

    private void ShowBackground(int bossId)
    {
        if (bossBG.TryGetValue(bossId, out var known))
        {
            known.SetActive(true);
            return;
        }
        string path = ShiLianView.Read(bossId, b => b.GetBGPath(bossId), "");
        if (path.Length == 0 || SceneRoot is null) return;
        var picture = UiFactory.Image(SceneRoot, "BG" + ShiLianView.Number(bossId), color: Color.Transparent);
        picture.RaycastTarget = false;
        picture.RectTransform!.Stretch();
        // Cached before the texture arrives, so switching away can hide it at once; the callback
        // sets only the colour and does not reactivate it.
        bossBG[bossId] = picture.GameObject;
        // The table's extension is replaced, so "a/b.jpg" is loaded as "a/b.png". The picture
        // stays transparent until then, which avoids a blank white rectangle.
        GlobalFunc.LoadTextureToImage(Path.ChangeExtension(path, ".png"), picture, () => picture.Color = BackgroundTint, false);
    }

    private void SayNow()
    {
        Figure?.ShowWindowDialog();
        dialogTimer = showDialogCD;
    }
}
