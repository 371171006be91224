namespace Game.Data;

/// <summary>The hero's current attribute totals.</summary>
public interface IAttributeTotals
{
    long GetAttributeValue(EAttribute attribute);
}

/// <summary>Every total reads 0 until the attribute sums are attached.</summary>
public sealed class NoAttributeTotals : IAttributeTotals
{
    public long GetAttributeValue(EAttribute attribute) => 0;
}
