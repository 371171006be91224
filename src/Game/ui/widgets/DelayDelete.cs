using Engine.Objects;

namespace Game.UI;

/// <summary>Destroys its object once its delay has run down on scaled time.</summary>
public sealed class DelayDelete : Behaviour
{
    public float delayTime = 1;

    protected override void Update()
    {
        delayTime -= World.Time.DeltaTime;
        if (delayTime <= 0) GameObject.Destroy();
    }

    public void ResetTime(float time) => delayTime = time;
}
