namespace Engine.Animation;

/// <summary>
/// A set of attachments by slot and name. A figure looks a name up in its current skin first,
/// then in the default skin, so a skin swaps only what it names (a weapon, say).
/// </summary>
public sealed class FigureSkin(string name, IReadOnlyDictionary<(int Slot, string Name), FigureAttachment> attachments)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<(int Slot, string Name), FigureAttachment> Attachments { get; } = attachments;

    public FigureAttachment? Find(int slot, string name) => Attachments.GetValueOrDefault((slot, name));
}
