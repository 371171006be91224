using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A viewport the player drags to pan a stack of layers. The last layer is the main one and stays
/// inside the viewport; the others follow by their factor for depth. A quick flick glides on and
/// slows each frame; code can glide the main layer to a point. Pointer positions are taken in the
/// viewport's own units, times on game time.
/// </summary>
public sealed class LayerMoveDragAddin : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float PointerShare = 0.8f;
    public const float FlickSeconds = 0.3f;
    public const float Friction = 0.9f;
    public const float ArriveDistance = 2f;

    public List<RectTransform> layerList = new();
    public List<float> layerMoveScale = new();
    public float distanceX, distanceY;
    public bool isDrag;
    public float myWidth, myHeight;
    public bool isMoveAniam;
    public Action? MoveAniamCall;
    public Vector2 MoveTargetVec;
    public float MoveAnimaTime;
    public float MoveAnimaSpeed;
    public float animatimemath;
    public Vector2 starPos;
    public bool starMove;
    public double lastTime, moveTime;

    private bool warnedNoLayers, warnedScales;

    protected override void Start()
    {
        var size = GameObject.RectTransform?.Size ?? Vector2.Zero;
        myWidth = size.X;
        myHeight = size.Y;
    }

    public GameObject? GetMainLayer() => MainLayer()?.GameObject;

    public void OnBeginDrag(PointerEventData data) => OnPointerDown(data);

    public void OnDrag(PointerEventData data) => OnPointerMove(data);

    public void OnEndDrag(PointerEventData data) => OnPointerUp(data);

    public void OnPointerDown(PointerEventData data)
    {
        var pointer = Local(data.Position);
        Press(pointer, pointer - Local(data.Position - data.Delta));
    }

    public void OnPointerMove(PointerEventData data) => Move(Local(data.Position));

    public void OnPointerUp(PointerEventData data) => Release();

    /// <summary>The press, with the pointer's last movement.</summary>
    public void Press(Vector2 pointer, Vector2 delta)
    {
        moveTime = lastTime = Now;
        starMove = true;
        starPos = pointer;
        StopGlide();
        DragMove(delta.X * PointerShare, delta.Y * PointerShare);
    }

    public void Move(Vector2 pointer)
    {
        if (!starMove) return;
        if (isMoveAniam)
        {
            CancelMove();
            return;
        }
        isDrag = false;
        double now = Now;
        float k = now == lastTime ? 0.03f : 30f * (float)(now - lastTime);
        var step = pointer - starPos;
        float frame = World.Time.DeltaTime;
        distanceX += step.X * frame * 8 / k;
        distanceY += step.Y * frame * 8 / k;
        DragMove(step.X * PointerShare, step.Y * PointerShare);
        starPos = pointer;
        lastTime = now;
    }

    public void Release()
    {
        starMove = false;
        if (isMoveAniam) return;
        // A slow drag ends where it is; only a flick glides on.
        if (Now - moveTime >= FlickSeconds) distanceX = distanceY = 0;
        isDrag = true;
    }

    /// <summary>
    /// Glides the main layer to (x, y), or puts it there at once for no time. A point beyond the
    /// viewport's reach is taken as the nearest point it can reach, so the glide always arrives.
    /// </summary>
    public void SetLayerToPosition(float x, float y, float fTime, Action? finishCall)
    {
        if (MainLayer() is not { } main || !float.IsFinite(x) || !float.IsFinite(y)) return;
        var target = new Vector2(Keep(x, myWidth, main.Size.X, out _), Keep(y, myHeight, main.Size.Y, out _));
        var delta = target - main.AnchoredPosition;
        if (!(fTime > 0) || !float.IsFinite(fTime))
        {
            DragMove(delta.X, delta.Y);
            return;
        }
        isMoveAniam = true;
        MoveTargetVec = target;
        MoveAnimaTime = fTime;
        MoveAnimaSpeed = delta.Length();
        animatimemath = 0;
        MoveAniamCall = finishCall;
        StopGlide();
    }

    /// <summary>Brings a point of the main layer to the viewport's centre.</summary>
    public void LookAtToPosistion(float x, float y, float fTime, Action? finishCall) => SetLayerToPosition(-x, -y, fTime, finishCall);

    /// <summary>Moves the main layer, kept inside the viewport, and the others by their share on each axis it could move.</summary>
    public void DragMove(float dx, float dy)
    {
        if (MainLayer() is not { } main || !float.IsFinite(dx) || !float.IsFinite(dy)) return;
        var position = main.AnchoredPosition;
        float x = Keep(position.X + dx, myWidth, main.Size.X, out bool heldX);
        float y = Keep(position.Y + dy, myHeight, main.Size.Y, out bool heldY);
        main.AnchoredPosition = new Vector2(x, y);
        var share = new Vector2(heldX ? 0 : dx, heldY ? 0 : dy);
        for (int i = 0; i < layerList.Count - 1; i++)
            if (layerList[i] is { IsAlive: true } layer) layer.AnchoredPosition += share * ScaleOf(i);
    }

    protected override void Update()
    {
        if (!isMoveAniam || MainLayer() is not { } main) return;
        float frame = World.Time.DeltaTime;
        animatimemath += frame;
        var d = MoveTargetVec - main.AnchoredPosition;
        float length = d.Length();
        if (length >= ArriveDistance)
        {
            var step = d / length * MoveAnimaSpeed * frame / MoveAnimaTime;
            DragMove(step.X, step.Y);
            MoveAnimaSpeed = MathF.Max(5 * length, 10);
            return;
        }
        DragMove(d.X, d.Y);
        var finish = MoveAniamCall;
        isMoveAniam = false;
        MoveAniamCall = null;
        MoveAnimaTime = 0;
        finish?.Invoke();
    }

    protected override void LateUpdate()
    {
        distanceX *= Friction;
        distanceY *= Friction;
        if (!isDrag) return;
        if (MathF.Abs(distanceX) >= 1 || MathF.Abs(distanceY) >= 1) DragMove(distanceX, distanceY);
        else StopGlide();
    }

    /// <summary>A touch during a glide to a point stops it where it is; its finish never runs.</summary>
    private void CancelMove()
    {
        isMoveAniam = false;
        MoveAniamCall = null;
        MoveAnimaTime = 0;
        animatimemath = 0;
        DragMove(0, 0);
        StopGlide();
    }

    private void StopGlide()
    {
        isDrag = false;
        distanceX = distanceY = 0;
    }

    /// <summary>
    /// A main-layer position kept so the layer covers the viewport. A layer no larger than the
    /// viewport on the axis is pinned at the centre: bounds that cross would flip it between them.
    /// </summary>
    public static float Keep(float value, float viewport, float layer, out bool held)
    {
        float min = viewport / 2 - layer / 2, max = layer / 2 - viewport / 2;
        if (min >= max)
        {
            held = true;
            return 0;
        }
        float kept = Math.Clamp(value, min, max);
        held = kept != value;
        return kept;
    }

    private float ScaleOf(int layer)
    {
        if (layer < layerMoveScale.Count) return layerMoveScale[layer];
        if (!warnedScales) Log.Info("layer pan \"" + GameObject.GetPath() + "\" has no factor for layer " + layer + "; it stays put");
        warnedScales = true;
        return 0;
    }

    private RectTransform? MainLayer()
    {
        if (layerList.Count > 0 && layerList[^1] is { IsAlive: true } main) return main;
        if (!warnedNoLayers) Log.Info("layer pan \"" + GameObject.GetPath() + "\" has no main layer; it does not move");
        warnedNoLayers = true;
        return null;
    }

    private double Now => World.Time.Elapsed;

    private Vector2 Local(Vector2 screen) =>
        GameObject.RectTransform is { } rect && UiSpace.ScreenPointToLocalPointInRectangle(rect, screen, out var local) ? local : Vector2.Zero;
}
