/*
 * Checks the particle store behind the floating numbers, mostly without a host. Emit turns a text
 * into one particle per drawable character, Step moves them and removes those whose life is over,
 * and BuildMesh writes the quads that Corner and QuadColor read back. The mesh is therefore
 * rebuilt after a Step before corners are looked at. Time is passed in by the caller, so most
 * tests can jump straight to the moment they need; the last one lets a host drive the clock.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Rendering;
using Game.Fight;

namespace Game.Tests.Fight;

public sealed class DigitParticlesTests
{
    /// <summary>
    /// Emits one number at (500, 300) moving right at 100 and up at 400. The 0.6 is the width of a
    /// character relative to its height, so size 60 gives cells 36 wide.
    /// </summary>
    private static DigitParticles Emitted(string text, int capacity = 64, float size = 60f, double now = 0, float life = 1f)
    {
        var particles = new DigitParticles(capacity);
        particles.Emit(text, new Vector2(500, 300), 100f, 400f, size, now, life, Color.White, 0.6f);
        return particles;
    }

    [Fact]
    public void A_number_is_centred_on_its_anchor_one_cell_per_character()
    {
        var particles = Emitted("-1234");

        Assert.Equal(5, particles.Alive);
        // Offsets are measured from the middle of the number: the first of five characters lies
        // two cells of 36 to the left, at -72.
        Assert.Equal([-72f, -36f, 0f, 36f, 72f], Enumerable.Range(0, 5).Select(particles.OffsetOf));
        Assert.Equal([10, 1, 2, 3, 4], Enumerable.Range(0, 5).Select(particles.CellAt));
    }

    [Theory]
    [InlineData("12a+3", "12+3")]
    [InlineData("x y", "")]
    [InlineData("-9223372036854775808", "-9223372036854775808")]
    public void Only_digits_and_signs_are_drawn(string text, string drawn)
    {
        var particles = Emitted(text);

        Assert.Equal(drawn.Select(DigitParticles.CellOf), Enumerable.Range(0, particles.Alive).Select(particles.CellAt));
    }

    [Fact]
    public void Characters_past_the_cap_are_dropped_and_the_number_shows_cut_short()
    {
        // Two numbers of four fill 8 of the 10 places, so only "-4" of the third fits, and Emit
        // returns how many it kept.
        var particles = new DigitParticles(10);
        particles.Emit("1234", Vector2.Zero, 0, 0, 60, 0, 1, Color.White, 0.6f);
        particles.Emit("5678", Vector2.Zero, 0, 0, 60, 0, 1, Color.White, 0.6f);

        int kept = particles.Emit("-4321", Vector2.Zero, 0, 0, 60, 0, 1, Color.White, 0.6f);

        Assert.Equal(2, kept);
        Assert.Equal(10, particles.Alive);
        Assert.Equal([10, 4], new[] { particles.CellAt(8), particles.CellAt(9) });
    }

    [Fact]
    public void A_character_that_reaches_its_life_dies_that_frame_and_the_last_one_takes_its_place()
    {
        var particles = new DigitParticles(8);
        particles.Emit("1", Vector2.Zero, 0, 0, 60, 0, 0.5f, Color.White, 0.6f);
        particles.Emit("23", Vector2.Zero, 0, 0, 60, 0, 2f, Color.White, 0.6f);
        particles.BuildMesh(0, 0.6f);
        Assert.Equal(12, particles.VertexCount);

        // At 0.5 the "1" is exactly as old as its life and already counts as dead. The last
        // character, "3", moves into place 0, so the order becomes 3, 2 and the vertices drop from
        // 12 to 8.
        particles.Step(0.5, 0.5f);
        particles.BuildMesh(0.5, 0.6f);

        Assert.Equal(2, particles.Alive);
        Assert.Equal(8, particles.VertexCount);
        Assert.Equal(3, particles.CellAt(0));
    }

    /// <summary>
    /// The five characters reach 72 + 18 = 90 to the right of the anchor. From 100 at speed 200
    /// they end at no more than 100 + 90 + 240 = 430, below the limit of 452, so the speed stands.
    /// From 380 they already span to 470, so it cannot.
    /// </summary>
    [Theory]
    // the number's anchor x, its speed to the right, drag -> whether it keeps its speed
    [InlineData(100f, 200f, 0.2f, true)]
    [InlineData(380f, 200f, 0.2f, false)]
    [InlineData(380f, 200f, 0f, false)]
    [InlineData(470f, 150f, 0.2f, false)]
    public void A_number_never_drifts_past_the_right_limit_and_one_far_from_it_keeps_its_speed(float x, float vx, float drag, bool keeps)
    {
        const float limit = 452f, life = 1.2f;
        var particles = new DigitParticles(16) { Drag = drag, RightLimit = limit };
        particles.Emit("-1234", new Vector2(x, 300), vx, 500f, 60f, 0, life, Color.White, 0.6f);

        // Read before the first Step, so Emit itself must have settled the speed; the limit and
        // drag therefore have to be set before it.
        Assert.Equal(keeps, particles.VelocityOf(0).X == vx);
        float right = 0;
        for (int frame = 1; frame <= life * 60; frame++)
        {
            particles.Step(frame / 60.0, 1 / 60f);
            particles.BuildMesh(frame / 60.0, 0.6f);
            for (int q = 0; q < particles.QuadCount; q++) right = MathF.Max(right, particles.Corner(q, 1).X);
        }
        Assert.True(right <= limit + 0.01f, $"a character reached x {right}");
    }

    /// <summary>
    /// Gravity comes first: 400 - 1200 * 0.1 = 280. Drag then scales both speeds by e to the power
    /// -0.2 * 0.1, about 0.980. The position moves with the new speed, so without drag y becomes
    /// 300 + 0.1 * 280 = 328.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 400f - 1200f * 0.1f)]
    [InlineData(0.2f, 100f * 0.98019867f, (400f - 1200f * 0.1f) * 0.98019867f)]
    public void Velocities_fall_by_gravity_and_decay_by_drag_before_moving_the_position(float drag, float vx, float vy)
    {
        var particles = Emitted("7");
        particles.Drag = drag;

        particles.Step(0.1, 0.1f);

        Assert.Equal(vx, particles.VelocityOf(0).X, 0.001f);
        Assert.Equal(vy, particles.VelocityOf(0).Y, 0.001f);
        Assert.Equal(new Vector2(500 + 0.1f * vx, 300 + 0.1f * vy).Y, particles.PositionOf(0).Y, 0.001f);
    }

    [Fact]
    public void A_character_fades_linearly_over_its_whole_life()
    {
        var particles = Emitted("5", now: 0, life: 1.2f);

        particles.BuildMesh(0.3, 0.6f);

        // A quarter of the life is gone, so alpha is 255 * 0.75 = 191.25, cut to 191. Without a
        // Step the character has not moved, and its corners lie half a cell, 18 by 30, from the
        // anchor.
        Assert.Equal((byte)191, particles.QuadColor(0).A);
        var lowerLeft = particles.Corner(0, 0);
        var upperRight = particles.Corner(0, 2);
        Assert.Equal(new Vector2(500 - 18, 300 - 30), lowerLeft);
        Assert.Equal(new Vector2(500 + 18, 300 + 30), upperRight);
    }

    /// <summary>
    /// Cells count along a row first: in four columns, cell 5 is row 1, column 1, and cell 11 is
    /// row 2, column 3.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 120, 10, 5, 50, 0, 10, 10)]
    [InlineData(4, 3, 400, 300, 5, 100, 100, 100, 100)]
    [InlineData(4, 3, 400, 300, 11, 300, 200, 100, 100)]
    public void A_cell_s_picture_is_counted_in_rows_from_the_top(int cols, int rows, int width, int height, int cell,
        float x, float y, float w, float h)
    {
        var atlas = new DigitAtlas(new Texture(width, height), cols, rows);

        Assert.Equal(new RectF(x, y, w, h), atlas.CellSource(cell));
    }

    [Fact]
    public void With_the_game_frozen_numbers_keep_moving_and_fading_on_real_time()
    {
        var host = new HeadlessHost(540, 960);
        var batch = WXDigitsCanvasBatch.Ensure(null, null)!;
        host.World.Time.TimeScale = 0f;
        batch.EmitIntUI(-88, new Vector2(100, 100), Color.White, 60f, 1f);
        var start = batch.Particles!.PositionOf(0);

        host.StepFrames(30);

        // Half of the one-second life has passed, which puts alpha near 127; 31 more frames carry
        // the number past its end.
        Assert.NotEqual(start, batch.Particles.PositionOf(0));
        Assert.True(batch.Particles.QuadColor(0).A < 200);
        host.StepFrames(31);
        Assert.Equal(0, batch.Particles.Alive);
    }
}
