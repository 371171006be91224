using System.Globalization;
using Engine.Objects;
using Engine.Text;

namespace Game.Fight;

/// <summary>The countdown text of the boss and trial HUDs: seconds with one decimal, then its finish runs once.</summary>
public sealed class CountingTimeBox : Behaviour
{
    public bool isUnscaledTime = true;
    public StageText? txtTime;

    /// <summary>Where a HUD on the UI canvas shows the countdown text instead of (or beside) <see cref="txtTime"/>.</summary>
    public Action<string>? ShowText { get; set; }

    public bool IsRunning => isStart && timer > 0f;

    private bool isStart;
    private float timer;
    private Action? finish;

    public void ResetInit(float time, bool isStartNow, Action? finish)
    {
        timer = time;
        this.finish = finish;
        isStart = isStartNow;
        Redraw();
    }

    public void StartTime() => isStart = true;

    /// <summary>Stops without running the finish; the last time drawn stays on screen.</summary>
    public void Stop()
    {
        finish = null;
        isStart = false;
        timer = 0f;
    }

    protected override void Update()
    {
        if (!isStart || timer <= 0f) return;
        timer -= isUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        if (timer <= 0f)
        {
            timer = 0f;
            var done = finish;
            finish = null;
            done?.Invoke();
        }
        Redraw();
    }

    private void Redraw()
    {
        if (txtTime is null && ShowText is null) return;
        var text = FightText.Format(FightText.GetLang1("dao_ji_shi_desc"), timer.ToString("F1", CultureInfo.InvariantCulture));
        if (txtTime is not null) txtTime.Text = text;
        ShowText?.Invoke(text);
    }
}
