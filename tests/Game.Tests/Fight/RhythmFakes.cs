using Game.Fight;

namespace Game.Tests.Fight;

/// <summary>A hero that writes down when it swung, idled and what speed and rate it was given.</summary>
internal sealed class FakeHero(Func<double> clock) : IRhythmHero
{
    public readonly List<(double Time, int Index)> Swings = new();
    public readonly List<double> Idles = new();
    public readonly List<(double Time, float Rate)> Rates = new();
    public float Speed = 1f;
    public bool Loaded = true;
    public int HudShows;

    public bool HasFigure => Loaded;
    public void PlayIdle() => Idles.Add(clock());
    public void PlaySwing(int index) => Swings.Add((clock(), index));
    public void SetSpeed(float speed) => Speed = speed;
    public void ShowRate(float rate) => Rates.Add((clock(), rate));
    public void PulseRate() { }
    public void ShowForTap() => HudShows++;

    public double[] SwingTimes => Swings.Select(s => s.Time).ToArray();
}

/// <summary>An auto-attack power set by the test.</summary>
internal sealed class FakePower : IAutoAttackPower
{
    public bool Unlocked;
    public float Rate;
    public float BurstRate;
    public bool Bursting;

    public bool IsUnlock() => Unlocked;
    public float GetYuQiAtkSpeed() => Unlocked ? (Bursting ? BurstRate : Rate) : 0f;
    public float GetNormalAtkSpeed() => Unlocked ? Rate : 0f;
}

/// <summary>The rhythm on a manual clock, stepped in frames of the test's choosing.</summary>
internal sealed class RhythmRun
{
    public const float RestartInterval = 1.5f;

    public readonly FakeHero Hero;
    public readonly FakePower Power = new();
    public readonly FightRhythm Rhythm;
    public double Now;

    public RhythmRun()
    {
        Hero = new FakeHero(() => Now);
        Rhythm = new FightRhythm(Hero, Power, RestartInterval);
        Rhythm.Begin();
    }

    public void Step(float dt)
    {
        Now += dt;
        Rhythm.Tick(dt);
    }

    /// <summary>Runs until <paramref name="until"/> in frames of <paramref name="dt"/>, tapping at each time of <paramref name="taps"/> on the way.</summary>
    public void RunUntil(double until, float dt = 0.001f, IEnumerable<double>? taps = null)
    {
        var pending = new Queue<double>((taps ?? []).Order());
        while (Now < until - dt / 2)
        {
            while (pending.Count > 0 && pending.Peek() <= Now + dt / 2)
            {
                pending.Dequeue();
                Rhythm.OnPointUp();
            }
            Step(dt);
        }
    }

    /// <summary>Auto attack on at this rate, as unlocking YuQi does.</summary>
    public void Unlock(float rate)
    {
        Power.Unlocked = true;
        Power.Rate = rate;
        Rhythm.StopFinger();
        Rhythm.RefreshAtkSpeed();
    }
}
