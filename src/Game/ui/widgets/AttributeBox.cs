/*
 * Keeps a label showing one hero attribute: Start subscribes to the attribute flush event and
 * draws once, later flushes redraw through ResetInit, and OnDestroy unsubscribes.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>A label bound to one hero attribute, redrawn whenever attributes change.</summary>
public sealed class AttributeBox : Behaviour
{
    public EAttribute attributeType;
    public Label? txtValue;
    public bool isNeedBitFont;

    private bool listening;

    protected override void Start()
    {
        EventManager.Instance().AddEventListener(KW_EventType.FlushAttribute, OnFlush);
        listening = true;
        ResetInit();
    }

    protected override void OnDestroy()
    {
        // An object can go before Start has run; the flag limits removal to a listener that was
        // added.
        if (listening) EventManager.Instance().RemoveEventListener(KW_EventType.FlushAttribute, OnFlush);
    }

    public void ResetInit()
    {
        if (txtValue is null) return;
        long value = GlobalFunc.GetAttributeValue(attributeType);
        // Invariant formatting keeps the plain digits independent of the device's locale.
        txtValue.Text = isNeedBitFont ? GlobalFunc.GetNumberBitFontText(value, false) : value.ToString(CultureInfo.InvariantCulture);
    }

    private void OnFlush(string a, string b, string c) => ResetInit();
}
