using System.Numerics;
using Engine.Rendering;

namespace Game.Fight;

/// <summary>
/// The live characters of the damage numbers, one slot each in parallel arrays allocated once:
/// emitted centred on their number's anchor, moved by gravity and drag, faded linearly over their
/// life, and removed by moving the last live slot into their place. Positions are in the
/// renderer's units, measured from its lower-left corner, y up. Nothing here allocates after
/// construction.
/// </summary>
public sealed class DigitParticles
{
    /// <summary>The longest text a number can need: a sign and 19 digits.</summary>
    public const int TextCapacity = 20;

    public const int MinusCell = 10;
    public const int PlusCell = 11;

    private readonly float[] posX, posY, vx, vy, size, life, xofs, baseA;
    private readonly double[] start;
    private readonly ushort[] glyph;
    private readonly byte[] colR, colG, colB;
    private readonly ushort[] glyphTmp = new ushort[TextCapacity];
    private readonly Vector2[] corners;
    private readonly ushort[] quadCells;
    private readonly Color[] quadColors;
    private int alive;
    private int quads;

    public DigitParticles(int capacity)
    {
        Capacity = Math.Max(4, capacity);
        posX = new float[Capacity];
        posY = new float[Capacity];
        vx = new float[Capacity];
        vy = new float[Capacity];
        size = new float[Capacity];
        life = new float[Capacity];
        xofs = new float[Capacity];
        baseA = new float[Capacity];
        start = new double[Capacity];
        glyph = new ushort[Capacity];
        colR = new byte[Capacity];
        colG = new byte[Capacity];
        colB = new byte[Capacity];
        corners = new Vector2[Capacity * 4];
        quadCells = new ushort[Capacity];
        quadColors = new Color[Capacity];
        MaxChars = Capacity;
    }

    public int Capacity { get; }

    /// <summary>Most characters alive at once; characters emitted beyond it are dropped.</summary>
    public int MaxChars { get; set; }

    public int Alive => alive;

    /// <summary>Quads in the last mesh built.</summary>
    public int QuadCount => quads;

    public int VertexCount => quads * 4;

    public float Gravity { get; set; } = 1200f;

    public float Drag { get; set; } = 0.2f;

    /// <summary>No number emitted from now on drifts past this x over its life (the entries beside the stage); none by default.</summary>
    public float RightLimit { get; set; } = float.PositiveInfinity;

    /// <summary>The atlas cell of a character: digits 0 to 9, then "-" and "+"; -1 for any other.</summary>
    public static int CellOf(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        '-' => MinusCell,
        '+' => PlusCell,
        _ => -1,
    };

    /// <summary>Emits the characters of <paramref name="text"/> that have a cell, centred on the anchor; returns how many were kept.</summary>
    public int Emit(ReadOnlySpan<char> text, Vector2 anchor, float velocityX, float velocityY, float sizePx, double now,
        float lifeSec, Color color, float monoAdvance)
    {
        int mapped = 0;
        for (int i = 0; i < text.Length && mapped < TextCapacity; i++)
        {
            int cell = CellOf(text[i]);
            if (cell >= 0) glyphTmp[mapped++] = (ushort)cell;
        }
        (anchor, velocityX) = KeptLeft(anchor, velocityX, monoAdvance * sizePx * mapped / 2f, lifeSec);
        int limit = Math.Min(MaxChars, Capacity);
        int kept = 0;
        for (int j = 0; j < mapped && alive < limit; j++, kept++)
        {
            int k = alive++;
            posX[k] = anchor.X;
            posY[k] = anchor.Y;
            vx[k] = velocityX;
            vy[k] = velocityY;
            size[k] = sizePx;
            start[k] = now;
            life[k] = lifeSec;
            xofs[k] = monoAdvance * sizePx * (j - (mapped - 1) / 2f);
            glyph[k] = glyphTmp[j];
            colR[k] = color.R;
            colG[k] = color.G;
            colB[k] = color.B;
            baseA[k] = color.A;
        }
        return kept;
    }

    /// <summary>The anchor and sideways speed that keep a number's right edge left of the limit until it dies.</summary>
    private (Vector2 Anchor, float VelocityX) KeptLeft(Vector2 anchor, float velocityX, float halfWidth, float lifeSec)
    {
        if (!float.IsFinite(RightLimit) || velocityX <= 0 && anchor.X + halfWidth <= RightLimit) return (anchor, velocityX);
        float room = RightLimit - halfWidth - anchor.X;
        if (room < 0)
        {
            anchor.X += room;
            room = 0;
        }
        // Drag slows the drift: over a life it goes this far per unit of starting speed.
        float reach = Drag > 0f ? (1f - MathF.Exp(-Drag * lifeSec)) / Drag : lifeSec;
        if (velocityX * reach > room) velocityX = reach > 0 ? room / reach : 0;
        return (anchor, velocityX);
    }

    /// <summary>Ages and moves every character by <paramref name="dt"/> seconds at time <paramref name="now"/>; those past their life die.</summary>
    public void Step(double now, float dt)
    {
        float k = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        for (int i = alive - 1; i >= 0; i--)
        {
            if (Age(i, now) >= 1f)
            {
                Kill(i);
                continue;
            }
            vx[i] = k * vx[i];
            vy[i] = k * (vy[i] - dt * Gravity);
            posX[i] += dt * vx[i];
            posY[i] += dt * vy[i];
        }
    }

    /// <summary>One quad per live character (corners lower-left, lower-right, upper-right, upper-left) with its cell and faded colour.</summary>
    public void BuildMesh(double now, float monoAdvance)
    {
        quads = alive;
        for (int i = 0; i < alive; i++)
        {
            float cx = posX[i] + xofs[i], cy = posY[i];
            float w = size[i] * monoAdvance / 2f, h = size[i] / 2f;
            int v = i * 4;
            corners[v] = new Vector2(cx - w, cy - h);
            corners[v + 1] = new Vector2(cx + w, cy - h);
            corners[v + 2] = new Vector2(cx + w, cy + h);
            corners[v + 3] = new Vector2(cx - w, cy + h);
            quadCells[i] = glyph[i];
            float fade = Math.Clamp(1f - Age(i, now), 0f, 1f);
            quadColors[i] = new Color(colR[i], colG[i], colB[i], (byte)(int)(fade * baseA[i]));
        }
    }

    public Vector2 Corner(int quad, int corner) => corners[quad * 4 + corner];

    public int QuadCell(int quad) => quadCells[quad];

    public Color QuadColor(int quad) => quadColors[quad];

    public float OffsetOf(int slot) => xofs[slot];

    public int CellAt(int slot) => glyph[slot];

    public Vector2 PositionOf(int slot) => new(posX[slot], posY[slot]);

    public Vector2 VelocityOf(int slot) => new(vx[slot], vy[slot]);

    private float Age(int i, double now) => life[i] > 0f ? (float)((now - start[i]) / life[i]) : 1f;

    private void Kill(int i)
    {
        int last = --alive;
        if (i == last) return;
        posX[i] = posX[last];
        posY[i] = posY[last];
        vx[i] = vx[last];
        vy[i] = vy[last];
        size[i] = size[last];
        start[i] = start[last];
        life[i] = life[last];
        xofs[i] = xofs[last];
        baseA[i] = baseA[last];
        glyph[i] = glyph[last];
        colR[i] = colR[last];
        colG[i] = colG[last];
        colB[i] = colB[last];
    }
}
