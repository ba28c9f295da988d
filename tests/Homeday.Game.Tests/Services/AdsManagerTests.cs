/*
 * Drives the AdsManager facade through a GameHarness whose scenes are registered here, so loading
 * a scene creates the facade as a side effect. Tests then call the static AdsManager.instance, let
 * simulated time pass with Run or Step, and judge the outcome from the log lines and the world's
 * time and audio state. AdNetwork runs in Simulated mode, where adverts take time to finish, or in
 * Off mode. The order of log lines matters in several tests, since it shows which callback ran
 * first.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Services;

public sealed class AdsManagerTests
{
    /// <summary>
    /// Prefix of the facade's and its delegates' lines; the two "bbbbbb" error lines come without
    /// it.
    /// </summary>
    private const string T = AdsManager.Tag;

    [Fact]
    public void Every_later_facade_removes_its_own_object_yet_wires_the_network_again()
    {
        // Three loads create three facades. The first stays as the instance and survives the
        // loads, while the later two remove their objects but still initialise the network, which
        // is why the success line is counted three times.
        var game = Harness();
        game.Load("AdsMenu");
        var first = AdsManager.instance!;

        game.Load("AdsMenu");
        game.Load("AdsLevel");

        Assert.Same(first, AdsManager.instance);
        Assert.Single(game.World.Objects, o => o.Name == ServiceObjects.AdsManagerName && !o.IsRemoved);
        Assert.True(first.SceneObject.SurvivesLoads);
        Assert.Equal(3, game.Lines.Count(LogLevel.Info, T + "InitializeDelegate, success:True, error: \n"));
        Assert.True(AdNetwork.GdprConsent);
        Assert.False(AdNetwork.CoppaUnderAgeOfConsent);
        Assert.False(AdNetwork.CcpaDoNotSell);

        // The callbacks left registered are the removed copy's; they still log.
        AdsManager.instance!.ShowInterstitial();
        Assert.Contains(T + "Interstital ad has been shown.", Texts(game));
    }

    [Fact]
    public void Interstitial_writes_its_two_error_lines_then_shows_and_a_capped_request_is_logged()
    {
        var game = Harness();
        game.Load("AdsMenu");
        // Counting after the load leaves the initialisation lines out of the exact sequence
        // compared below.
        int from = game.Lines.Lines.Count;

        AdsManager.instance!.ShowInterstitial();
        // Asked for in the same frame as the first request, so it meets the cap while the first
        // advert is still open. That puts its error lines before the Closed lines, which need the
        // time run below.
        AdsManager.instance.ShowInterstitial();
        // The extra 0.1 s carries the run past the end of the advert, so that the closing callback
        // falls inside it.
        game.Run(AdNetwork.InterstitialDuration + 0.1f);

        var lines = game.Lines.Lines.Skip(from).ToArray();
        Assert.Equal((LogLevel.Error, "bbbbbb"), lines[0]);
        Assert.Equal((LogLevel.Error, "bbbbbb"), lines[1]);
        Assert.Equal(
            new[]
            {
                "bbbbbb",
                "bbbbbb",
                T + "InterstitialAdDelegate:Opened\n",
                T + "Interstital ad has been shown.",
                "bbbbbb",
                "bbbbbb",
                T + "InterstitialAdDelegate:Error\n" + Capped(),
                T + "Interstital ad error, " + Capped(),
                T + "InterstitialAdDelegate:Closed\n",
                T + "Interstital ad has been closed.",
            },
            lines.Select(l => l.Line));
    }

    [Fact]
    public void A_paid_rewarded_video_revives_the_level_with_sound_and_time_running()
    {
        var game = Harness();
        game.Load("AdsLevel");
        var level = game.World.FindInstance<FakeLevelUi>()!;
        // Time is frozen and audio paused beforehand, so both checks below can pass only if the
        // reward handling changes them.
        game.World.Time.TimeScale = 0f;
        game.World.Audio.Paused = true;

        AdsManager.instance!.ShowRewarded();
        game.Run(AdNetwork.RewardedDuration + 0.1f);

        Assert.Equal(1, level.Revives);
        Assert.False(level.AudioPausedAtRevive);
        // Revive in the fake sets the scale to 0, so a final 1 shows that time is restored after
        // the revive. The audio flag recorded inside Revive shows the opposite order for sound: it
        // is unpaused first.
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.World.Audio.Paused);
        var texts = Texts(game);
        // IndexOf gives -1 for a missing line, which cannot exceed another index, so the next
        // check also fails when no reward was logged.
        int reward = texts.IndexOf(T + "Reward video ad reward, give rewards to the player.");
        Assert.True(reward > texts.IndexOf(T + "RewardVideoDelegate:Reward\n"));
        Assert.True(reward < texts.IndexOf(T + "Reward video ad has been closed."));
    }

    [Fact]
    public void A_rewarded_video_closed_early_changes_nothing()
    {
        var game = Harness();
        game.Load("AdsLevel");
        game.World.Time.TimeScale = 0f;

        AdsManager.instance!.ShowRewarded();
        // The close button is clicked only after its delay has passed.
        game.Run(AdNetwork.CloseControlDelay + 0.1f);
        game.ClickButton("AdClose");
        // Runs on for a whole video length, so a reward that still arrived after the early close
        // would be caught.
        game.Run(AdNetwork.RewardedDuration);

        Assert.Equal(0, game.World.FindInstance<FakeLevelUi>()!.Revives);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Contains(T + "Reward video ad has been closed.", Texts(game));
        Assert.DoesNotContain(T + "Reward video ad reward, give rewards to the player.", Texts(game));
    }

    [Fact]
    public void Without_a_level_ui_a_reward_only_logs_and_restores_time()
    {
        var game = Harness(AdMode.Off);
        game.Load("AdsMenu");
        game.World.Time.TimeScale = 0f;

        // No frame is run after this call: with ads off the reward must arrive within the call
        // itself. The menu scene has no level UI to revive, yet the time scale must still go from
        // 0 to 1.
        AdsManager.instance!.ShowRewarded();

        Assert.Contains(T + "Reward video ad reward, give rewards to the player.", Texts(game));
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Banner_shows_at_the_top_when_loaded_and_is_reported_not_cached_when_ads_are_off()
    {
        var game = Harness();
        game.Load("AdsMenu");
        AdsManager.instance!.ShowBanner();
        Assert.NotNull(game.World.Find("HomedayAd.Banner"));
        AdsManager.instance.HideBanner();
        // A frame passes before the lookup, so the banner object may take until then to disappear.
        game.Step();
        Assert.Null(game.World.Find("HomedayAd.Banner"));
        Assert.Contains(T + "Banner ad has been shown.", Texts(game));
        Assert.Contains(T + "Banner ad has been closed.", Texts(game));

        var off = Harness(AdMode.Off);
        off.Load("AdsMenu");
        // The instance is static, so after the second load it must belong to the second world; the
        // refusal is looked for in that world's log.
        AdsManager.instance!.ShowBanner();
        Assert.Null(off.World.Find("HomedayAd.Banner"));
        Assert.Contains(T + "Banner ad has not been cached.", Texts(off));
    }

    private static GameHarness Harness(AdMode mode = AdMode.Simulated)
    {
        var game = new GameHarness(p => AdNetwork.SetMode(p, mode));
        game.World.Scenes.Catalogue.Register("AdsMenu", w => ServiceObjects.AddAdsManager(w));
        // Adds a revivable component beside the facade, which is the only difference from AdsMenu
        // and decides whether a reward has something to revive.
        game.World.Scenes.Catalogue.Register("AdsLevel", w =>
        {
            ServiceObjects.AddAdsManager(w);
            w.Create("LevelUi").Add(new FakeLevelUi());
        });
        return game;
    }

    private static List<string> Texts(GameHarness game) => game.Lines.Lines.Select(l => l.Line).ToList();

    /// <summary>
    /// The wait is the full 60 s because the refused request comes at the same moment as the one
    /// that was shown.
    /// </summary>
    private static string Capped() => "Interstitial capped: at most one every 60 s, next in 60 s.";

    /// <summary>Stands in for the level UI: counts revives and freezes time as the real one does.</summary>
    private sealed class FakeLevelUi : Component, IRevivable
    {
        public int Revives { get; private set; }

        public bool AudioPausedAtRevive { get; private set; }

        public void Revive()
        {
            Revives++;
            // Audio is sampled at the moment of the call, since the state after the advert could
            // not tell whether sound came back before or after the revive.
            AudioPausedAtRevive = World.Audio.Paused;
            World.Time.TimeScale = 0f;
        }
    }
}
