using Engine.Objects;

namespace Game.UI;

/// <summary>
/// Ties a screen to the blurred background it was opened over: the background goes with the
/// screen, unless the screen makes way for another one over the same background.
/// </summary>
public sealed class GrabDelete : Behaviour
{
    public GameObject? _grabPanel;
    public bool noCancel;

    public void SetGrabPanel(GameObject? grabPanel) => _grabPanel = grabPanel;

    public GameObject? GetBlurPanel() => _grabPanel;

    /// <summary>Closes the screen but keeps the background for the screen that replaces it.</summary>
    public void NoDestroyCallDes()
    {
        noCancel = true;
        GameObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (!noCancel) EngineObject.Destroy(_grabPanel);
    }
}
