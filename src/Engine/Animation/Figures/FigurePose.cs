using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// One figure's current pose: each bone's placement and world matrix (in the figure object's
/// space), each slot's colour and attachment name, and the skin those names are looked up in.
/// </summary>
public sealed class FigurePose
{
    private readonly Matrix3x2[] _world;

    public FigurePose(FigureData data)
    {
        Data = data;
        Local = new PoseBuffer(data.Bones.Count, data.Slots.Count);
        _world = new Matrix3x2[data.Bones.Count];
        Skin = data.DefaultSkin;
        SetToSetupPose();
    }

    public FigureData Data { get; }

    /// <summary>The current skin; the default skin (or none) until another is set.</summary>
    public FigureSkin? Skin { get; private set; }

    internal PoseBuffer Local { get; }

    /// <summary>Bone space to the figure object's space, as of the last <see cref="UpdateWorld"/>.</summary>
    public Matrix3x2 BoneToFigure(int bone) => _world[bone];

    /// <summary>Where a bone's origin is in the figure object's space; zero for an unknown bone.</summary>
    public Vector2 BonePosition(string bone) => Data.FindBone(bone) is { } b ? Vector2.Transform(Vector2.Zero, _world[b.Index]) : Vector2.Zero;

    public Vector4 SlotColor(int slot) => Local.SlotColor[slot];

    public string? AttachmentName(int slot) => Local.Attachment[slot];

    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            Log.Error("figure \"" + Data.Name + "\" has no skin \"" + name + "\"; it keeps " + (Skin?.Name ?? "none"));
            return false;
        }
        Skin = skin;
        return true;
    }

    /// <summary>The attachment a slot shows: its name looked up in the skin, then in the default skin.</summary>
    public FigureAttachment? Attachment(int slot)
    {
        var name = Local.Attachment[slot];
        if (name is null) return null;
        return Skin?.Find(slot, name) ?? Data.DefaultSkin?.Find(slot, name);
    }

    public void SetToSetupPose()
    {
        Local.SetBonesToSetup(Data);
        Local.SetSlotsToSetup(Data);
        UpdateWorld();
    }

    public void SetSlotsToSetupPose() => Local.SetSlotsToSetup(Data);

    internal void SetBonesToSetupPose() => Local.SetBonesToSetup(Data);

    public void UpdateWorld()
    {
        for (int b = 0; b < _world.Length; b++)
        {
            var local = RectMath.Compose(new Vector2(Local.X[b], Local.Y[b]), Local.Rotation[b], new Vector2(Local.ScaleX[b], Local.ScaleY[b]));
            int parent = Data.Bones[b].Parent;
            _world[b] = parent >= 0 ? local * _world[parent] : local;
        }
    }
}
