using Engine.Diagnostics;
using Engine.Objects;
using Engine.Randomness;
using Engine.UI;
using Game.Config;

namespace Game.Startup;

/// <summary>
/// The loading screen's tip: one of the tips at random, with its picture. The lists are set on
/// the scene object; a tip is drawn only from the rows all three lists have.
/// </summary>
public sealed class GameAppLoadAddin : Behaviour
{
    public List<int> randomArray = new();
    public List<string> randomTips = new();
    public List<GameObject> randomImage = new();
    public Label? TextShow;

    public RandomSource Random { get; set; } = RandomSource.Shared;

    /// <summary>The tip drawn; -1 when there was none to draw.</summary>
    public int Index { get; private set; } = -1;

    // On the first start the language table loads a moment after this screen appears, so the
    // tip is looked up again until it has its text.
    private bool _tipResolved;

    protected override void Awake()
    {
        int count = Math.Min(randomArray.Count, Math.Min(randomTips.Count, randomImage.Count));
        if (count == 0)
        {
            Log.Info("the loading screen has no complete tip to show");
            _tipResolved = true;
            return;
        }
        Index = Random.Range(0, count);
        ShowTip();
        foreach (var image in randomImage)
            if (image.IsAlive) image.SetActive(false);
        if (randomImage[Index].IsAlive) randomImage[Index].SetActive(true);
    }

    protected override void Update()
    {
        if (!_tipResolved) ShowTip();
    }

    /// <summary>Removes the tip (for the scene's controls).</summary>
    public void DeleteMy() => GameObject.Destroy();

    private void ShowTip()
    {
        var key = randomTips[Index];
        var text = HelperMgr.GetLang1(key);
        _tipResolved = text != key;
        if (_tipResolved && TextShow is { IsAlive: true } label) label.Text = text;
    }
}
