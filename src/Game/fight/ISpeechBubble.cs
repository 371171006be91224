namespace Game.Fight;

/// <summary>Where a figure's lines are shown: a bubble that takes a line and fades it after a wait.</summary>
public interface ISpeechBubble
{
    void Show(string say, float waitHideTime);

    void Hide();
}
