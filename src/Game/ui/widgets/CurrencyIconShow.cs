/*
 * Puts the icon of itemType on the Image of the same object; Start draws the initial one, and
 * SetIcon stores another type and redraws.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The picture of a currency on its own image.</summary>
public sealed class CurrencyIconShow : Behaviour
{
    public CurrencyEnum itemType = CurrencyEnum.YinLiang;

    /// <summary>Off in templates that size the picture themselves.</summary>
    public bool isNativeSize = true;

    protected override void Start() => Refresh();

    public void SetIcon(CurrencyEnum type)
    {
        itemType = type;
        Refresh();
    }

    public void Refresh()
    {
        // A type of 0 or a missing Image returns silently and leaves the present picture in place.
        if (itemType == 0 || GetComponent<Image>() is not { } image) return;
        // Checked before the lookup, so an unknown id is logged and never reaches GetIconPath.
        if (!ItemKinds.IsKnown((int)itemType))
        {
            Engine.Diagnostics.Log.Error("CurrencyIconShow: currency " + itemType + " is not in the item table; no picture");
            return;
        }
        GlobalFunc.LoadTextureToImage(DataLinks.Table<CurrencyHelper>().GetIconPath((int)itemType), image, null, isNativeSize);
    }
}
