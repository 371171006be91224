using System.Numerics;

namespace Game.Data;

/// <summary>The got-item floats and toasts a data module shows; the screens draw them.</summary>
public interface IRewardDisplay
{
    void ShowGetItemPz(int itemId, int count);

    void ShowGetCurrencyPz(CurrencyEnum em, BigInteger amount);

    /// <summary>A toast of a display text.</summary>
    void MorePiaoZi(string text);

    /// <summary>The attribute-change float of one attribute.</summary>
    void ShowAttributeOffset(EAttribute attribute, long value);
}

/// <summary>Shows nothing: the data layer runs without screens until the UI is attached.</summary>
public sealed class NoRewardDisplay : IRewardDisplay
{
    public void ShowGetItemPz(int itemId, int count) { }

    public void ShowGetCurrencyPz(CurrencyEnum em, BigInteger amount) { }

    public void MorePiaoZi(string text) { }

    public void ShowAttributeOffset(EAttribute attribute, long value) { }
}
