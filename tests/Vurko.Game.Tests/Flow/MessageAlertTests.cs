/*
 * Runs the blinking message alone in a small engine and records frame by frame whether it is
 * visible. The recorded pattern is compared with the expected rhythm, then time is stopped to see
 * the message hold its state.
 */
using _Idioma;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Flow;

public class MessageAlertTests
{
    [Fact]
    public void The_alert_blinks_off_for_a_fifth_and_on_for_half_a_second_and_freezes_with_the_game()
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        using var engine = new Engine();
        GameObject message = null!;
        TextLabel label = null!;
        engine.Scenes.Open(new SceneDefinition("alert-test", s =>
        {
            var host = s.CreateObject("Alert");
            message = s.CreateObject("Message", host.Transform);
            label = message.AddComponent(new TextLabel());
            message.SetActive(false);
            // The alert sits on the parent, which stays active, so it can go on switching the
            // message object while that is hidden.
            host.AddComponent(new ADS_MessageAlert { MessageObj = message, textPro = label, idioma = FlowWorld.Texts, ID_Language = "Loading" });
        }));
        var seen = new List<bool>();
        // 84 frames are two full rounds of 42, so the repeat is checked as well as the first
        // blink.
        for (int frame = 0; frame < 84; frame++)
        {
            engine.Step();
            seen.Add(message.ActiveSelf);
        }
        Assert.Equal("LOADING...", label.Text);
        // At 60 frames a second: 12 frames off, 30 on, and again.
        Assert.Equal(Enumerable.Range(0, 84).Select(f => f % 42 >= 12), seen);

        engine.Clock.TimeScale = 0f;
        engine.Step(120);
        // The last recorded frame is 83, and 83 % 42 = 41 lies in the visible stretch, so the
        // message is up when time stops.
        Assert.Equal(seen[^1], message.ActiveSelf);
    }
}
