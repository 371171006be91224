using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A bone of a figure's rig and its setup pose, relative to its parent (degrees, y up).</summary>
public sealed record BoneData(string Name, int Index, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);

/// <summary>A place in the draw order, riding a bone, showing one attachment at a time.</summary>
public sealed record SlotData(string Name, int Index, int Bone, string? Attachment, Color Color);

/// <summary>
/// A figure as authored: bones (parents before children), slots in draw order, skins of
/// attachments, clips, and the default mixes. Shared by every figure that shows it; read only.
/// </summary>
public sealed class FigureData
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, BoneData> _bones;
    private readonly Dictionary<string, SlotData> _slots;
    private readonly Dictionary<string, FigureSkin> _skins;
    private readonly Dictionary<string, FigureClip> _clips;

    internal FigureData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IReadOnlyList<FigureSkin> skins,
        IReadOnlyList<FigureClip> clips, MixTable mixes)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Clips = clips;
        Mixes = mixes;
        _bones = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slots = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _clips = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<FigureSkin> Skins { get; }
    public IReadOnlyList<FigureClip> Clips { get; }

    /// <summary>The mixes authored with the figure; each figure starts from a copy of them.</summary>
    public MixTable Mixes { get; }

    public FigureSkin? DefaultSkin => FindSkin(DefaultSkinName);

    public BoneData? FindBone(string name) => _bones.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => _slots.GetValueOrDefault(name);
    public FigureSkin? FindSkin(string name) => _skins.GetValueOrDefault(name);
    public FigureClip? FindClip(string name) => _clips.GetValueOrDefault(name);
}
