/*
 * Checks how EventManager registers, removes and calls listeners, and pins the numbers of the
 * event kinds. Dispatch is tested with short scripts whose steps are run against a fresh bus,
 * while Owner supplies listeners that record their names in a shared list. Some of these listeners
 * change the registrations or throw during a raise, which shows that a raise works on the list as
 * it stood at its start and ends at the first exception.
 */
using Engine.Diagnostics;
using Game.Core;

namespace Game.Tests.Core;

public class EventManagerTests
{
    private const KW_EventType Kind = KW_EventType.ShopItemChange;

    /// <summary>
    /// Listeners that write their name into a shared list. "R" removes B and "N" adds C while they run;
    /// "T" throws. Delegates are built anew for every call, as an owner does when it unregisters.
    /// </summary>
    private sealed class Owner(List<string> calls, EventManager bus)
    {
        public void A(string i, string i2, string i3) => calls.Add("A");
        public void B(string i, string i2, string i3) => calls.Add("B");
        public void C(string i, string i2, string i3) => calls.Add("C");
        public void T(string i, string i2, string i3) { calls.Add("T"); throw new InvalidOperationException("boom"); }
        /// <summary>
        /// Asks Listener for a new delegate, so removal works only because delegates with the same
        /// target and method compare equal.
        /// </summary>
        public void R(string i, string i2, string i3) { calls.Add("R"); bus.RemoveEventListener(Kind, Listener('B')); }
        /// <summary>
        /// Adds one more C on each raise, so a script with further raises would call C a growing
        /// number of times.
        /// </summary>
        public void N(string i, string i2, string i3) { calls.Add("N"); bus.AddEventListener(Kind, Listener('C')); }

        public Action<string, string, string> Listener(char name) => name switch
        {
            'A' => A,
            'B' => B,
            'C' => C,
            'T' => T,
            'R' => R,
            'N' => N,
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }

    // Script: "+X" adds X, "-X" removes X, "~X" removes X built on another owner, "!" raises the
    // kind, "?" raises another kind. Expected: the listeners called, in order.
    [Theory]
    [InlineData("!", "")]
    [InlineData("+A -A !", "")]
    [InlineData("+A ?", "")]
    [InlineData("+A +B +C !", "A B C")]
    [InlineData("+A +A !", "A A")]
    [InlineData("+A +A -A !", "A")]
    [InlineData("+A +B +A -A !", "A B")]
    [InlineData("+A -B !", "A")]
    [InlineData("+A ~A !", "A")]
    [InlineData("-A +A !", "A")]
    [InlineData("+R +B ! !", "R B R")]
    [InlineData("+N !", "N")]
    [InlineData("+N ! !", "N N C")]
    [InlineData("+A +T +C ! !", "A T A T")]
    public void Dispatch_follows_registration_order_and_snapshot(string script, string expected)
    {
        // Trace of "+R +B ! !": R removes B during the first raise, but B still runs from the
        // snapshot, and the second raise calls R alone, giving "R B R". In "+N ! !" the C added by
        // the first raise is heard only in the second. In "+A +B +A -A !" removal takes the last
        // A, which leaves "A B".
        var calls = new List<string>();
        var bus = new EventManager();
        var owner = new Owner(calls, bus);
        // Its delegates name the same methods on another target, so "~A" finds no equal entry and
        // removes nothing.
        var stranger = new Owner(calls, bus);
        using var _ = Log.Capture();

        foreach (var step in script.Split(' '))
        {
            switch (step[0])
            {
                case '+': bus.AddEventListener(Kind, owner.Listener(step[1])); break;
                case '-': bus.RemoveEventListener(Kind, owner.Listener(step[1])); break;
                case '~': bus.RemoveEventListener(Kind, stranger.Listener(step[1])); break;
                // An exception from T does not escape this call, so the script goes on. In "+A +T
                // +C ! !" C is not reached in either raise, and T stays registered.
                case '!': bus.EventTrigger(Kind, "", "", ""); break;
                case '?': bus.EventTrigger(KW_EventType.ShopUpgrade, "", "", ""); break;
            }
        }

        Assert.Equal(expected, string.Join(" ", calls));
    }

    [Fact]
    public void A_throwing_listener_ends_the_raise_with_two_error_lines()
    {
        var calls = new List<string>();
        var bus = new EventManager();
        var owner = new Owner(calls, bus);
        bus.AddEventListener(KW_EventType.FlushCurrency, owner.A);
        bus.AddEventListener(KW_EventType.FlushCurrency, owner.T);
        bus.AddEventListener(KW_EventType.FlushCurrency, owner.C);
        using var log = Log.Capture();

        bus.EventTrigger(KW_EventType.FlushCurrency, "5", "x", "not logged");

        Assert.Equal(["A", "T"], calls);
        // The first line holds the kind and the first two texts, the second the exception's
        // message; the third text is left out.
        Assert.Equal(["eventName:FlushCurrency 5 x", "EventTrigger -----boom"], log.Errors);
    }

    [Fact]
    public void Listeners_receive_the_three_texts()
    {
        var bus = new EventManager();
        var received = "";
        bus.AddEventListener(KW_EventType.EnemyDead, (a, b, c) => received = a + "|" + b + "|" + c);

        bus.EventTrigger(KW_EventType.EnemyDead, "1001", "", "z");

        // The empty middle text arrives as empty, and the order of the three is kept.
        Assert.Equal("1001||z", received);
    }

    [Theory]
    [InlineData(KW_EventType.FlushCurrency, 0)]
    [InlineData(KW_EventType.FlushGetAwardTGBox, 30)]
    [InlineData(KW_EventType.FlushLine, 100)]
    [InlineData(KW_EventType.SystemOpenUpDone, 101)]
    [InlineData(KW_EventType.ShopItemChange, 119)]
    [InlineData(KW_EventType.EnemyDead, 128)]
    [InlineData(KW_EventType.ZJShiLianSwitchChallengeBoss, 141)]
    public void Event_kinds_keep_their_numbers(KW_EventType kind, int value)
    {
        // Samples both ends of the two number runs and some between them, so inserting or
        // reordering a kind that shifts the values fails here.
        Assert.Equal(value, (int)kind);
    }

    [Fact]
    public void There_are_73_kinds_in_two_unbroken_runs()
    {
        // The runs are 0 to 30 (31 values) and 100 to 141 (42 values), 73 together. GetValues
        // lists a number once per name, so two names sharing a value would also fail.
        var values = Enum.GetValues<KW_EventType>().Select(k => (int)k).Order();

        Assert.Equal(Enumerable.Range(0, 31).Concat(Enumerable.Range(100, 42)), values);
    }
}
