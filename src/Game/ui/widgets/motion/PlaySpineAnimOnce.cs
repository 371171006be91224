using Engine.Animation;
using Engine.Objects;

namespace Game.UI;

/// <summary>Plays one clip of its figure once; <see cref="PlayOnce"/> also removes the object when a clip completes.</summary>
public sealed class PlaySpineAnimOnce : Behaviour
{
    public Figure? skeleton;

    private Action<TrackEntry>? onComplete;

    protected override void Awake() => skeleton ??= GetComponent<Figure>();

    public void PlayOnce(string animName)
    {
        if (skeleton is null) return;
        if (onComplete is not null) skeleton.AnimationState.Complete -= onComplete;
        onComplete = _ => Finish();
        skeleton.AnimationState.Complete += onComplete;
        // A clip that cannot play would leave the effect waiting for ever.
        if (skeleton.AnimationState.SetAnimation(0, animName, false) is null) Finish();
    }

    private void Finish()
    {
        if (skeleton is not null && onComplete is not null) skeleton.AnimationState.Complete -= onComplete;
        onComplete = null;
        GameObject.Destroy();
    }

    public void Play(string animName) => skeleton?.AnimationState.SetAnimation(0, animName, false);

    protected override void OnDestroy()
    {
        if (skeleton is not null && onComplete is not null) skeleton.AnimationState.Complete -= onComplete;
        onComplete = null;
    }
}
