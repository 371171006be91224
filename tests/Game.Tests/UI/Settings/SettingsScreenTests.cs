/*
 * Runs the whole game, opens the settings screen and taps its buttons by object or by name. Rigs
 * started within one test share the adapter of RunningGame, so what the first start saves is there
 * for the second. The tests look past the buttons to the effect: the audio output, the platform's
 * copy count, and the player's silver with the number of starts.
 */
using Engine.Audio;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Platform;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.Settings;

/// <summary>The settings screen in the running game: its switches, the player's id and the wipe.</summary>
[Collection(StartupCollection.Name)]
public sealed class SettingsScreenTests : RunningGame
{
    private static UISetupPanel Open(StartupRig rig) => Open<UISetupPanel>(rig, UISetupPanel.PanelName);

    [Fact]
    public void Switching_music_and_sound_off_mutes_them_now_and_the_next_start_shows_them_off()
    {
        using (var rig = Started())
        {
            var panel = Open(rig);
            // The values come in pairs, on button then off button, for music and then sound. One
            // button of each pair is shown, and tapping it swaps them.
            Assert.Equal((true, false, true, false), (panel.OpenMusicBtn!.ActiveSelf, panel.CloseMusicBtn!.ActiveSelf, panel.OpenSoundBtn!.ActiveSelf, panel.CloseSoundBtn!.ActiveSelf));
            Tap(panel.OpenMusicBtn);
            Tap(panel.OpenSoundBtn);
            rig.Step(10);

            var audio = MusicAndSoundManager.Instance();
            Assert.True(audio.MusicSource.Muted);
            var output = (SilentAudio)rig.World.Audio.Output;
            // The silent output keeps a list of sounds, so an unchanged count shows that a sound
            // played while switched off never reaches it.
            int sounds = output.Sounds.Count;
            audio.PlaySound("DaoZunDaZhao.wav", 1f);
            rig.Step(3);
            Assert.Equal(sounds, output.Sounds.Count);
        }
        // The first rig is disposed by now, so the switches can only come from the saved data.
        using (var again = Started())
        {
            var panel = Open(again);
            Assert.Equal((false, true, false, true), (panel.OpenMusicBtn!.ActiveSelf, panel.CloseMusicBtn!.ActiveSelf, panel.OpenSoundBtn!.ActiveSelf, panel.CloseSoundBtn!.ActiveSelf));
            var music = MusicAndSoundManager.Instance().MusicSource;
            // After a start with music off the source is not playing at all. Switching it on
            // therefore has to start the music, not just unmute it.
            Assert.False(music.IsPlaying);
            Tap(panel.CloseMusicBtn);
            Assert.True(again.StepUntil(() => music.IsPlaying && !music.Muted, 1), "the music did not start again");
        }
    }

    [Fact]
    public void The_id_row_shows_the_platform_id_and_the_copy_button_asks_the_platform_to_copy_it()
    {
        // Set before the start, so that the game already meets this id when it runs.
        adapter.OpenId = "wx-1234";
        using var rig = Started();
        var panel = Open(rig);

        Assert.Equal("ID:wx-1234", panel.txtOpenId!.Text);
        Tap(panel.txtOpenId.GameObject.Parent!.Find("btnCopy"));
        Assert.Equal(1, adapter.Copies);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wipe_asks_first_and_only_a_confirmation_starts_a_fresh_game(bool confirm)
    {
        using var rig = Started();
        PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, 12345, true);
        Tap(Open(rig).GameObject.Find("Card/Body/Buttons/btnClearData"));
        rig.Step(5);
        var dialog = rig.World.Scenes.Find(GlobalFunc.CanvasPath + "/" + UIDailogPanel.PanelName)!;
        Tap(FindNamed(dialog, confirm ? "ConfirmBtn" : "CancelBtn"));

        Assert.True(rig.StepUntil(() => rig.MainSceneShown && rig.World.Time.FrameCount > 0, 5));
        rig.Step(30);
        // A confirmed wipe takes the silver back to 0 and runs the start-up steps a second time.
        // Cancelling keeps the 12345 and the single start.
        Assert.Equal(confirm ? 0 : 12345, (long)PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang));
        Assert.Equal(confirm ? 2 : 1, rig.Steps.Count(nameof(StartupSteps.CtorLastCheck)));
    }
}
