/*
 * Checks that CheckRedAddin shows or hides its red object by asking the data module registered
 * under its data_ id about its type_ string. The constructor registers one NoticeModule as the
 * whole of PlayerData and builds a hidden button carrying the dot; each test sets counts in
 * Waiting, drives the dot and reads Shown. The module and the dot share nothing but those two
 * keys, so a changed count becomes visible only after a call that makes the dot ask again.
 */
using Engine.Diagnostics;
using Engine.UI;
using Game.Data;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.Gates;

[Collection(UiCollection.Name)]
public sealed class RedDotTests : IDisposable
{
    /// <summary>A module with things to look at per kind; looking at a kind clears one of them.</summary>
    private sealed class NoticeModule : BassData
    {
        public readonly Dictionary<string, int> Waiting = new();

        public override DataEnum GetId() => DataEnum.WuXue;

        public override string GetCurData() => "{}";

        public override bool CheckRed(string type_) => Waiting.GetValueOrDefault(type_) > 0;

        public override bool RunRed(string type_)
        {
            // The guard stops the count at zero and keeps the indexer from throwing on a type that
            // was never added.
            if (Waiting.GetValueOrDefault(type_) > 0) Waiting[type_]--;
            return CheckRed(type_);
        }
    }

    private readonly UiWorld ui = new();
    private readonly DataWorld data = new(new DateTime(2025, 3, 3));
    private readonly NoticeModule module = new();
    private readonly CheckRedAddin dot;

    public RedDotTests()
    {
        PlayerData.ResetAllInit([() => module]);
        var button = UiFactory.Panel(ui.RootPanel, "Button");
        // The button stays inactive until a test activates it, so redShow, data_ and type_ are
        // already set when the dot is first shown.
        button.SetActive(false);
        dot = button.AddComponent<CheckRedAddin>();
        dot.redShow = UiFactory.Image(button, "Red").GameObject;
        dot.data_ = DataEnum.WuXue;
        dot.type_ = "upgrade";
    }

    public void Dispose()
    {
        data.Dispose();
        ui.Dispose();
    }

    private bool Shown => dot.redShow!.ActiveSelf;

    [Fact]
    public void The_dot_follows_the_modules_answer_when_shown_and_its_acknowledgement_when_looked_at()
    {
        module.Waiting["upgrade"] = 2;
        dot.GameObject.SetActive(true);
        Assert.True(Shown);

        // With two notices waiting, the first look leaves 1 and the dot stays; the second leaves 0
        // and hides it.
        dot.MakeRed();
        Assert.True(Shown);
        dot.MakeRed();
        Assert.False(Shown);

        module.Waiting["jian"] = 1;
        dot.SetTypeStr("jian");
        // Changing the type string alone does not ask the module: "jian" has one notice, yet the
        // dot waits for ResetInit.
        Assert.False(Shown);
        dot.ResetInit();
        Assert.True(Shown);
        dot.MakeRedFalse();
        Assert.False(Shown);

        dot.SetDataType(DataEnum.WuXue, "upgrade");
        Assert.False(Shown);
    }

    [Fact]
    public void A_dot_over_a_module_that_is_not_registered_stays_hidden_and_says_so_once()
    {
        using var log = Log.Capture();
        dot.GameObject.SetActive(true);
        module.Waiting["upgrade"] = 1;
        dot.ResetInit();
        Assert.True(Shown);

        // Shop was never passed to ResetAllInit, so both this call and MakeRed meet the missing
        // module, and together they may log only one error.
        dot.SetDataType(DataEnum.Shop, "upgrade");
        dot.MakeRed();

        Assert.False(Shown);
        Assert.Single(log.Errors, e => e.Contains("Shop", StringComparison.Ordinal));
    }
}
