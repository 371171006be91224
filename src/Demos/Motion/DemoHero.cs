/*
 * Turns input and a countdown into animation, sound and tweens. Update starts a swing, and the
 * damage effects wait for the "fire" event that the figure's animation raises, so they land with
 * the blow and not with the key press. When a swing completes, the idle loop returns. The public
 * properties must be assigned before Start runs, because Start already uses the figure, the skin
 * label and the music.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Input;
using Engine.Motion;
using Engine.Objects;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Text;

namespace Demos.Motion;

/// <summary>
/// Drives the demo: the hero idles and swings (on Space, a click, or by itself every so
/// often), each hit shakes the stage, flashes the hero and floats a number; 1, 2 and 3 change
/// the weapon skin, B shows the blurred panel, M mutes the music, P plays a pitched sound.
/// </summary>
internal sealed class DemoHero : Behaviour
{
    /// <summary>
    /// Indexed by the number keys; the label switch in ChangeSkin relies on the same order.
    /// </summary>
    private static readonly string[] Skins = ["jian", "qiang", "dao"];
    private static readonly Color HurtRed = new(255, 175, 158);
    private const float AutoSwingSeconds = 1.6f;

    private readonly RandomSource _random = new(11);
    private float _untilSwing = AutoSwingSeconds;
    private int _swing;

    public Figure Figure { get; set; } = null!;
    public GameObject Stage { get; set; } = null!;
    public GameObject Floaters { get; set; } = null!;
    public GameObject BlurPanel { get; set; } = null!;
    public StageText SkinLabel { get; set; } = null!;
    public AudioClip Music { get; set; } = null!;
    public AudioClip Ding { get; set; } = null!;

    protected override void Start()
    {
        Figure.AnimationState.Event += (_, e) =>
        {
            if (e.Name == "fire") Hit();
        };
        ChangeSkin(0);
        Idle();
        World.Audio.Music.Play(Music);
    }

    protected override void Update()
    {
        var input = World.Input;
        // Unscaled time keeps the automatic swings coming at the same pace when game time is
        // slowed or stopped.
        _untilSwing -= World.Time.UnscaledDeltaTime;
        if (input.WasPressed(Key.Space) || input.PointerPressed || _untilSwing <= 0f) Swing();
        // Key.D1 + i counts on the digit keys having consecutive values, so i = 2 tests the 3 key.
        for (int i = 0; i < Skins.Length; i++)
            if (input.WasPressed(Key.D1 + i)) ChangeSkin(i);
        if (input.WasPressed(Key.B)) BlurPanel.SetActive(!BlurPanel.ActiveSelf);
        if (input.WasPressed(Key.M)) World.Audio.Music.Muted = !World.Audio.Music.Muted;
        if (input.WasPressed(Key.P)) PlayDing();
    }

    private void Idle() => Figure.AnimationState.SetAnimation(0, "daiji", true);

    private void Swing()
    {
        // Restarting the countdown here means a manual swing also postpones the automatic one by
        // the full 1.6 seconds.
        _untilSwing = AutoSwingSeconds;
        // Cycles 1, 2, 3, 1: from the initial 0 it gives 1, and from 3 it gives 3 % 3 + 1 = 1.
        _swing = _swing % 3 + 1;
        var entry = Figure.AnimationState.SetAnimation(0, "skill" + _swing.ToString(CultureInfo.InvariantCulture), false);
        // The swing does not loop, so its completion must bring the idle back; a null entry leaves
        // nothing to subscribe to.
        if (entry is not null) entry.Complete += _ => Idle();
        PlayDing();
    }

    private void ChangeSkin(int index)
    {
        Figure.SetSkin(Skins[index]);
        // Comes after the skin change so that the slots take their setup attachments from the new
        // skin.
        Figure.SetSlotsToSetupPose();
        SkinLabel.Text = "兵器：" + (index switch { 0 => "剑", 1 => "枪", _ => "刀" });
        SkinLabel.Transform.LocalScale = new Vector3(1.4f);
        SkinLabel.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    private void Hit()
    {
        // Ends the running shake at its final state before a new one starts; otherwise quick hits
        // could shake from a displaced position and let the stage drift.
        World.Tweens.KillAll(Stage, complete: true);
        Stage.Transform.TweenShakePosition(0.2f, strength: 15f, vibrato: 30, randomness: 110f, snapping: true, random: _random);
        Figure.Color = HurtRed;
        Figure.TweenColor(Color.White, 0.15f);
        Float(_random.RangeInclusive(800, 2400).ToString(CultureInfo.InvariantCulture));
    }

    private void Float(string text)
    {
        var floater = new GameObject("Damage", Floaters);
        floater.Transform.LocalPosition = new Vector3(_random.Range(-40f, 40f), 0f, 0f);
        var label = floater.AddComponent<StageText>();
        label.Text = text;
        label.Size = 40f;
        label.Color = new Color(255, 236, 150);
        // The pop from double size takes 0.2 seconds while the rise runs for 1 second beside it.
        // The fade starts at 0.5 and also ends at 1, when the floater destroys itself, so numbers
        // do not pile up.
        Tween.Sequence()
            .Append(floater.Transform.TweenScale(1f, 0.2f).From(Vector3.One * 2f).SetEase(Ease.OutBack))
            .Join(floater.Transform.TweenLocalMoveY(90f, 1f))
            .Insert(0.5f, label.TweenFade(0f, 0.5f))
            .OnComplete(floater.Destroy);
    }

    private void PlayDing() => World.Audio.Sounds.PlayOneShot(Ding, _random.Range(0.75f, 1.2f));
}
