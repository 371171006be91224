/*
 * Holds a pose as parallel arrays, indexed by bone or by slot, that are overwritten in place. A
 * new buffer is all zeros, scales included, so it needs the two setup methods or CopyFrom before
 * it describes a usable pose. Blend mixes two other buffers into this one, but also reads this
 * buffer's attachment names first, so its earlier content matters.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>The changing part of a figure's pose: each bone's placement and each slot's colour and attachment.</summary>
internal sealed class PoseBuffer
{
    public PoseBuffer(int bones, int slots)
    {
        X = new float[bones];
        Y = new float[bones];
        Rotation = new float[bones];
        ScaleX = new float[bones];
        ScaleY = new float[bones];
        SlotColor = new Vector4[slots];
        Attachment = new string?[slots];
    }

    public float[] X { get; }
    public float[] Y { get; }
    public float[] Rotation { get; }
    public float[] ScaleX { get; }
    public float[] ScaleY { get; }
    public Vector4[] SlotColor { get; }
    public string?[] Attachment { get; }

    /// <summary>
    /// Both buffers should come from the same figure: a larger source throws, and a smaller one
    /// leaves the tail unchanged.
    /// </summary>
    public void CopyFrom(PoseBuffer other)
    {
        other.X.CopyTo(X, 0);
        other.Y.CopyTo(Y, 0);
        other.Rotation.CopyTo(Rotation, 0);
        other.ScaleX.CopyTo(ScaleX, 0);
        other.ScaleY.CopyTo(ScaleY, 0);
        other.SlotColor.CopyTo(SlotColor, 0);
        other.Attachment.CopyTo(Attachment, 0);
    }

    public void SetBonesToSetup(FigureData data)
    {
        foreach (var bone in data.Bones)
        {
            X[bone.Index] = bone.X;
            Y[bone.Index] = bone.Y;
            Rotation[bone.Index] = bone.Rotation;
            ScaleX[bone.Index] = bone.ScaleX;
            ScaleY[bone.Index] = bone.ScaleY;
        }
    }

    public void SetSlotsToSetup(FigureData data)
    {
        foreach (var slot in data.Slots)
        {
            SlotColor[slot.Index] = Motion.ValueMaths.ToFractions(slot.Color);
            Attachment[slot.Index] = slot.Attachment;
        }
    }

    /// <summary>
    /// This pose becomes <paramref name="from"/> blended towards <paramref name="to"/> by
    /// <paramref name="alpha"/>; rotations take the short way round. Attachments come from
    /// <paramref name="to"/> where it changed them, else from <paramref name="from"/>.
    /// </summary>
    public void Blend(PoseBuffer from, PoseBuffer to, float alpha)
    {
        for (int b = 0; b < X.Length; b++)
        {
            X[b] = Lerp(from.X[b], to.X[b], alpha);
            Y[b] = Lerp(from.Y[b], to.Y[b], alpha);
            ScaleX[b] = Lerp(from.ScaleX[b], to.ScaleX[b], alpha);
            ScaleY[b] = Lerp(from.ScaleY[b], to.ScaleY[b], alpha);
            float turn = to.Rotation[b] - from.Rotation[b];
            // Takes out whole turns, leaving at most half a turn either way. From 350 to 10 the
            // difference is -340, which becomes 20, so half way gives 360; the result is not
            // wrapped back.
            turn -= 360f * MathF.Round(turn / 360f);
            Rotation[b] = from.Rotation[b] + turn * alpha;
        }
        for (int s = 0; s < SlotColor.Length; s++)
        {
            SlotColor[s] = Vector4.Lerp(from.SlotColor[s], to.SlotColor[s], alpha);
            // Names can't be mixed, so alpha plays no part. The name already in this buffer is the
            // baseline: if the target differs from it, the target wins, otherwise the source's
            // name is kept. The buffer must therefore hold the unchanged names before the call.
            Attachment[s] = to.Attachment[s] != Attachment[s] ? to.Attachment[s] : from.Attachment[s];
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
