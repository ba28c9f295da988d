/*
 * Checks the advert kit's modes, timing, refusals and callbacks against a bare world, by comparing
 * recorded events and the advert objects on screen. AdNetwork is static, so its state would carry
 * over between tests; AdWorld's constructor resets the statics, stores a mode, registers the
 * callbacks and then initialises the kit. After that, time moves when a test runs frames, and
 * whatever is asserted before a run must have happened inside the call itself.
 */
using Homeday.Engine.Ui;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Kits;

public sealed class AdNetworkTests
{
    [Fact]
    public void Interstitials_are_capped_to_one_per_interval_of_real_time()
    {
        var ads = new AdWorld();
        // Set after AdWorld is built, because its constructor resets static state.
        AdNetwork.InterstitialInterval = 20f;

        AdNetwork.ShowInterstitial();
        Assert.Equal(("interstitial", AdEventKind.Opened, 0), ads.Last);
        // The extra 0.1 s is six frames, enough that rounding cannot leave the card open at the
        // check.
        ads.Run(AdNetwork.InterstitialDuration + 0.1f);
        Assert.Equal(("interstitial", AdEventKind.Closed, 0), ads.Last);

        AdNetwork.ShowInterstitial();
        Assert.Equal(("interstitial", AdEventKind.Error, AdNetwork.ErrorCapped), ads.Last);
        Assert.Empty(ads.OnScreen());

        // The two runs add up to 20.1 s since the first advert opened, but to less than 20 s since
        // it closed. The interval is thus counted from opening, and the refused attempt in between
        // does not restart it.
        ads.Run(20f - AdNetwork.InterstitialDuration);
        AdNetwork.ShowInterstitial();
        Assert.Equal(("interstitial", AdEventKind.Opened, 0), ads.Last);
    }

    [Fact]
    public void Cards_run_on_real_time_while_the_game_is_paused_and_survive_scene_loads()
    {
        var ads = new AdWorld();
        // With a scale of 0 game time stands still, so the card can progress on unscaled frame
        // time alone.
        ads.World.Time.TimeScale = 0f;

        AdNetwork.ShowInterstitial();
        ads.Run(1f);
        // The close control exists from the start but is inactive until its delay has passed, so
        // the lookup has to include inactive objects.
        var close = ads.World.FindIncludingInactive("AdClose")!;
        Assert.False(close.ActiveInHierarchy);

        // The load comes in the middle of the card's run. The card must outlive scene A and keep
        // its elapsed second, which with the next run takes it past the close delay.
        ads.World.Scenes.LoadNow("B");
        ads.Run(AdNetwork.CloseControlDelay);
        Assert.True(close.ActiveInHierarchy);
        Assert.Equal(new[] { "HomedayAd.Interstitial" }, ads.OnScreen());

        ads.Run(AdNetwork.InterstitialDuration);
        Assert.Empty(ads.OnScreen());
        Assert.Equal(("interstitial", AdEventKind.Closed, 0), ads.Last);
    }

    [Fact]
    public void Rewarded_video_pays_when_its_countdown_runs_out_then_reports_closed()
    {
        var ads = new AdWorld();
        AdNetwork.ShowRewardedVideo();
        Assert.Equal(new[] { "HomedayAd.Rewarded" }, ads.OnScreen());
        // Stops half a second short of the end; the 0.6 s run below then finishes 0.1 s past it.
        // The reward is thus pinned to the end of the countdown.
        ads.Run(AdNetwork.RewardedDuration - 0.5f);
        Assert.DoesNotContain(ads.Events, e => e.Kind == AdEventKind.Reward);

        ads.Run(0.6f);
        Assert.Equal(
            new[] { AdEventKind.Opened, AdEventKind.Reward, AdEventKind.Closed },
            ads.Events.Where(e => e.Format == "rewarded").Select(e => e.Kind));
        Assert.Empty(ads.OnScreen());
    }

    [Fact]
    public void Closing_a_rewarded_video_early_pays_nothing()
    {
        var ads = new AdWorld();
        AdNetwork.ShowRewardedVideo();
        ads.Run(AdNetwork.CloseControlDelay + 0.1f);

        var close = ads.World.Find("AdClose")!.GetComponent<UiButton>()!;
        Click(ads, close);

        Assert.Equal(new[] { AdEventKind.Opened, AdEventKind.Closed }, ads.Events.Select(e => e.Kind));
        // Runs a full duration after closing, to show that the countdown ended with the card and
        // pays nothing later. The count stays at Opened and Closed.
        ads.Run(AdNetwork.RewardedDuration);
        Assert.Equal(2, ads.Events.Count);
    }

    [Fact]
    public void Only_one_full_window_advert_shows_at_a_time()
    {
        var ads = new AdWorld();
        AdNetwork.ShowInterstitial();
        AdNetwork.ShowRewardedVideo();
        // The refusal goes to the rewarded callback, since that was the request turned down, and
        // the interstitial stays up.
        Assert.Equal(("rewarded", AdEventKind.Error, AdNetwork.ErrorBusy), ads.Last);
        Assert.Single(ads.OnScreen());
    }

    [Fact]
    public void Off_mode_shows_nothing_and_pays_rewards_at_once()
    {
        var ads = new AdWorld(AdMode.Off);

        AdNetwork.ShowInterstitial();
        AdNetwork.ShowBanner(BannerAlignment.Top | BannerAlignment.HorizontalCenter);
        // Unlike the other two formats, a rewarded request still succeeds in this mode: Reward and
        // then Closed, with no Opened. No frame is run, so these events come from within the
        // calls.
        AdNetwork.ShowRewardedVideo();

        Assert.False(AdNetwork.IsBannerLoaded());
        Assert.Equal(
            new[]
            {
                ("interstitial", AdEventKind.Error, AdNetwork.ErrorTurnedOff),
                ("banner", AdEventKind.Error, AdNetwork.ErrorTurnedOff),
                ("rewarded", AdEventKind.Reward, 0),
                ("rewarded", AdEventKind.Closed, 0),
            },
            ads.Events);
        Assert.Empty(ads.OnScreen());
    }

    [Fact]
    public void Nothing_shows_before_initialising()
    {
        // Resets the statics without building an AdWorld, so Initialize is never called here.
        // Callbacks can be registered that early, and they receive the refusals.
        Fixtures.TestStatics.Reset();
        var events = new List<(AdEventKind, int)>();
        AdNetwork.SetInterstitialCallback((k, e) => events.Add((k, e.Code)));
        AdNetwork.SetRewardedCallback((k, e) => events.Add((k, e.Code)));

        AdNetwork.ShowInterstitial();
        AdNetwork.ShowRewardedVideo();

        Assert.Equal(new[] { (AdEventKind.Error, AdNetwork.ErrorNotInitialized), (AdEventKind.Error, AdNetwork.ErrorNotInitialized) }, events);
        Assert.False(AdNetwork.IsBannerLoaded());
    }

    [Fact]
    public void Banner_is_a_strip_at_the_top_centre_that_leaves_game_clicks_alone()
    {
        var ads = new AdWorld();
        AdNetwork.ShowBanner(BannerAlignment.Top | BannerAlignment.HorizontalCenter);

        var strip = ads.World.Find("HomedayAd.Banner")!.GetComponent<Panel>()!;
        Assert.Equal(640f, strip.ScreenRect.Center.X, 0.01f);
        Assert.True(strip.ScreenRect.Y < 20f);
        var list = new List<UiElement>();
        // Passing true collects inactive children too, so a hidden element that would block clicks
        // once shown is also caught.
        strip.SceneObject.GetComponentsInChildren(list, true);
        Assert.DoesNotContain(list, e => e.BlocksPointer);

        AdNetwork.DismissBanner();
        // The repeated dismissal must be silent: one Closed event in all.
        AdNetwork.DismissBanner();
        Assert.Equal(new[] { AdEventKind.Opened, AdEventKind.Closed }, ads.Events.Select(e => e.Kind));
    }

    /// <summary>
    /// Surrounding spaces and letter case are ignored. Text that cannot be read, null included,
    /// returns false and still hands back Simulated.
    /// </summary>
    [Theory]
    [InlineData("off", true, AdMode.Off)]
    [InlineData(" Simulated ", true, AdMode.Simulated)]
    [InlineData("none", false, AdMode.Simulated)]
    [InlineData(null, false, AdMode.Simulated)]
    public void Mode_option_reads_off_or_simulated(string? text, bool ok, AdMode mode)
    {
        Assert.Equal(ok, AdNetwork.TryParseMode(text, out var parsed));
        Assert.Equal(mode, parsed);
    }

    [Fact]
    public void Stored_mode_is_read_when_the_kit_initialises()
    {
        var ads = new AdWorld();
        Assert.Equal(AdMode.Simulated, AdNetwork.Mode);
        // SetMode writes to the preferences and leaves the running mode alone until Initialize
        // reads the store again.
        AdNetwork.SetMode(ads.World.Prefs, AdMode.Off);
        Assert.Equal(AdMode.Simulated, AdNetwork.Mode);
        AdNetwork.Initialize(ads.World);
        Assert.Equal(AdMode.Off, AdNetwork.Mode);
        Assert.Equal("off", ads.World.Prefs.GetText(AdNetwork.ModeKey));
    }

    /// <summary>
    /// Moves, presses and releases in separate frames, so that the button sees the pointer arrive
    /// before the press. It replaces the world's input source, and the button must already be
    /// active and laid out for its centre to be a valid target.
    /// </summary>
    private static void Click(AdWorld ads, UiButton button)
    {
        var input = new Homeday.Engine.Input.ScriptedInput();
        ads.World.Input.Source = input;
        input.MoveMouse(button.ScreenRect.Center);
        ads.World.Step(1f / 60f);
        input.SetMouse(Homeday.Engine.Input.MouseButton.Primary, true);
        ads.World.Step(1f / 60f);
        input.SetMouse(Homeday.Engine.Input.MouseButton.Primary, false);
        ads.World.Step(1f / 60f);
    }

    [Fact]
    public void Back_on_a_card_waits_for_its_close_button_and_never_reaches_the_screen_under_it()
    {
        var ads = new AdWorld();
        int screenBacks = 0;
        var screen = ads.World.Create("screen");
        screen.Add(new Engine.Ui.Canvas());
        // A full-window panel under the advert counts the back presses that reach it, so a press
        // leaking through the card shows up as a number.
        screen.Add(new Engine.Ui.Panel { Stretch = true, OnBack = () => screenBacks++ });
        AdNetwork.ShowInterstitial();
        var input = new Engine.Input.ScriptedInput();
        ads.World.Input.Source = input;

        void Escape()
        {
            input.SetKey(Engine.Input.Key.Escape, true);
            ads.Run(1f / 60f);
            input.SetKey(Engine.Input.Key.Escape, false);
            ads.Run(1f / 60f);
        }

        // The first press comes before the close control appears and is swallowed: the card stays
        // and the screen counts nothing. The second closes the card, still without reaching the
        // screen. The third finds no card and is counted.
        Escape();
        Assert.Contains("HomedayAd.Interstitial", ads.OnScreen());
        ads.Run(AdNetwork.CloseControlDelay);
        Escape();
        Assert.DoesNotContain("HomedayAd.Interstitial", ads.OnScreen());
        Assert.Equal(0, screenBacks);
        Escape();
        Assert.Equal(1, screenBacks);
    }
}
