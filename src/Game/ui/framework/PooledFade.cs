using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The end of a short-lived text: after a delay it fades out and goes back to its pool.</summary>
internal static class PooledFade
{
    public static void Run(GameObject obj, CanvasGroup? fade, float delay, float seconds, string poolKey)
    {
        Action toPool = () =>
        {
            if (obj.IsAlive) GameObjectPoolMgr.Instance.Push(poolKey, obj);
        };
        // From the alpha reached when the delay ends: setting it now would cut a fade-in short.
        if (fade is not null) fade.TweenFade(0, seconds).SetDelay(delay).OnComplete(toPool);
        else Tween.Sequence().SetTarget(obj).AppendInterval(delay + seconds).OnComplete(toPool);
    }
}
