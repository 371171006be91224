using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;
using Game.Platform;

namespace Game.UI;

/// <summary>A template reference set in a scene: the template's address and the identifier its copies are named by.</summary>
public sealed record PanelReference(string Address, string Guid);

/// <summary>
/// A scene button that opens one template over its own blurred background placed directly on
/// the canvas (not managed, so not counted as an open screen). <see cref="AganOpen"/> replaces
/// the screen on that background with another one by name.
/// </summary>
public sealed class OpenBlurUIPanel : Behaviour
{
    public PanelReference? UIPrefabs;
    public GameObject[] hideObj = [];
    public GameObject? _parent;
    public GameObject? _grabPanel;
    public GameObject? _uipanel;

    public void ClickOpen()
    {
        EventManager.Instance().EventTrigger(KW_EventType.FlushGameTan, "", "", "");
        GlobalFunc.ShowUIPanel(UIOpenPanelMgr.GrabPanelName, grab =>
        {
            _grabPanel = grab;
            if (grab.GetComponent<UIGrabPass>() is { } pass)
            {
                pass.SetFinishCall(CreateReferenced);
                foreach (var hidden in hideObj) pass.AddHideList(hidden);
                grab.SetActive(true);
            }
            else
            {
                grab.SetActive(true);
                CreateReferenced();
            }
        });
    }

    public void AganOpen(string panelName)
    {
        if (EngineObject.Exists(_uipanel))
        {
            if (_uipanel.GetComponent<GrabDelete>() is { } grabDelete) grabDelete.NoDestroyCallDes();
            else _uipanel.Destroy();
        }
        _uipanel = null;
        GlobalFunc.ShowUIPanelToParent(panelName, _grabPanel, panel =>
        {
            panel.AddComponent<GrabDelete>().SetGrabPanel(_grabPanel);
            panel.AddComponent<OpenPanelEventAddin>();
            _uipanel = panel;
        });
    }

    protected override void Start() => _parent = UiScene.Find(GlobalFunc.CanvasPath);

    /// <summary>The referenced template on the background; a copy that cannot be made leaves the background as it is.</summary>
    private void CreateReferenced()
    {
        if (UIPrefabs is not { } reference || !EngineObject.Exists(_grabPanel))
        {
            Log.Error("OpenBlurUIPanel on \"" + GameObject.GetPath() + "\": no template reference or no background");
            return;
        }
        var grab = _grabPanel;
        PlatformMgr.Instance().LoadPrefab(reference.Address, template =>
        {
            if (!grab.IsAlive) return;
            var copy = template.Instantiate(grab);
            if (!copy.IsAlive) return;
            if (!UiScene.KeepFirstCopy(grab, copy, reference.Guid)) return;
            if (copy.RectTransform is { } rect)
            {
                rect.LocalRotationZ = 0;
                rect.LocalScale = Vector3.One;
                rect.LocalPosition = Vector3.One;
                rect.AnchoredPosition = Vector2.Zero;
            }
            copy.AddComponent<GrabDelete>().SetGrabPanel(grab);
            _uipanel = copy;
            copy.AddComponent<OpenPanelEventAddin>();
        });
    }
}
