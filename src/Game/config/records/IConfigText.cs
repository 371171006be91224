using Game.Data;

namespace Game.Config;

/// <summary>The display-text services table readers use for their display cells.</summary>
public interface IConfigText
{
    /// <summary>The language table's text of a cell, or the cell itself when it is no key.</summary>
    string AutoLang(string key);

    /// <summary>A text wrapped in the colour tag of a quality.</summary>
    string ColorName(string text, EQuality quality, bool isChangeWhite);
}
