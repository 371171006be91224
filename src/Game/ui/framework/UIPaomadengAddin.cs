using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The marquee: one line at a time scrolls across the top of the screen from right to left in
/// 12 s; lines given meanwhile wait their turn. The object is active only while a line scrolls.
/// </summary>
public sealed class UIPaomadengAddin : Behaviour
{
    public const float StartDelay = 0.05f;
    public const float ScrollSeconds = 12f;

    public Label? show;
    public RectTransform? _curShowRect;
    public int ShowCnt = 1;
    public float fWidth;
    public readonly List<PMDShowData> _showList = new();
    public PMDShowData? curData;
    public bool isRun;

    private Sequence? _scroll;

    public void InserShow(PMDShowData? showData)
    {
        if (showData is null) return;
        if (isRun)
        {
            _showList.Add(showData);
            return;
        }
        Show(showData);
    }

    /// <summary>Shows this text at once, over whatever scrolls now.</summary>
    public void Show(string showData) => Show(new PMDShowData(showData));

    private void Show(PMDShowData data)
    {
        curData = data;
        _curShowRect ??= show?.RectTransform;
        if (show is not { IsAlive: true } label || _curShowRect is not { } rect)
        {
            Finish();
            return;
        }
        fWidth = (GameObject.RectTransform?.Rect.Width ?? 0) - 400;
        label.Text = data.showText;
        GameObject.SetActive(true);
        float width = label.PreferredWidth;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        label.Color = label.Color.WithAlpha(0);
        rect.AnchoredPosition = new Vector2(fWidth * 0.5f + 100, rect.AnchoredPosition.Y);
        ShowCnt = 1;
        isRun = true;
        _scroll?.Kill();
        _scroll = Tween.Sequence().SetTarget(GameObject);
        _scroll.AppendInterval(StartDelay)
            .AppendCallback(() => label.Color = Color.White)
            .Append(rect.TweenAnchorPosX(-fWidth - width, ScrollSeconds).SetEase(Ease.Linear))
            .OnComplete(Finish);
    }

    private void Finish()
    {
        curData = null;
        ShowCnt--;
        if (ShowCnt > 0) return;
        if (_showList.Count == 0)
        {
            isRun = false;
            GameObject.SetActive(false);
            return;
        }
        var next = _showList[0];
        _showList.RemoveAt(0);
        Show(next);
    }
}
