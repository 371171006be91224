using Game.UI;

namespace Game.Tests.UI.Shop;

/// <summary>The stock entry rounds its discounted price to tenths; the charge is quantised to 1/1024 first, so the two can differ by one.</summary>
public sealed class ShopPriceShowTests
{
    [Theory]
    [InlineData(1396, 0.01f, 14, 13)]
    [InlineData(60, 0.8f, 48, 48)]
    [InlineData(999, 0.85f, 849, 849)]
    [InlineData(250, 0.98f, 245, 245)]
    [InlineData(19, 0.5f, 9, 9)]
    public void The_entry_shows_tenths_rounded_while_the_charge_truncates(long price, float factor, long listed, long charged)
        => Assert.Equal((listed, charged), (ShopPriceShow.Listed(price, factor), ShopPriceShow.Charge(price, factor)));

    [Theory]
    [InlineData(true, 0.8f, true)]
    [InlineData(false, 0.8f, false)]
    [InlineData(true, 1f, false)]
    [InlineData(true, 0f, false)]
    [InlineData(true, 1.2f, false)]
    public void The_discount_shows_only_with_GuiBin_open_and_a_factor_that_lowers_the_price(bool open, float factor, bool shown)
        => Assert.Equal(shown, ShopPriceShow.ShowsDiscount(open, factor));
}
