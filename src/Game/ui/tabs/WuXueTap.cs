namespace Game.UI;

/// <summary>A tab of the martial-arts screen; it looks and behaves as a plain tab.</summary>
public sealed class WuXueTap : TapItem
{
}
