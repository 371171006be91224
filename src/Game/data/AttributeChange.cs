using Game.Core;

namespace Game.Data;

/// <summary>The totals an action may change: recorded before it, and each change toasted after it.</summary>
internal sealed class AttributeChange
{
    private readonly List<EAttribute> _recorded = new();

    /// <summary>Records fighting power and each named attribute once; None is skipped.</summary>
    public static AttributeChange Record(params EAttribute[] attributes)
    {
        var change = new AttributeChange();
        change.Add(EAttribute.Power);
        foreach (var attribute in attributes) change.Add(attribute);
        return change;
    }

    public void Add(EAttribute attribute)
    {
        if (attribute == EAttribute.None || _recorded.Contains(attribute)) return;
        _recorded.Add(attribute);
        GlobalFunc.RecordAttribute(attribute);
    }

    public void Show()
    {
        foreach (var attribute in _recorded) GlobalFunc.ShowAttributeOffset(attribute);
    }
}
