namespace Backlot.Game;

public sealed partial class GameController
{
    public enum State { Null, Loading, MainMenu, Intro, Endless, Death, Result, ChangingEndlessTheme }

    /// <summary>Every type but the first is a timed versus run on a seeded track.</summary>
    public enum GameType { Standard, OneVsOne, Tournament, ChallengeSet, ChallengeResponse }

    public enum StartingTracksMode { Tutorial, DefaultTracks, Challenge, TestTracks, Benchmark, TestCriteria }

    public enum GameLayers
    {
        Default = 0,
        GUI = 5,
        LaneWalkerObstacle = 8,
        Tap = 9,
        Track = 10,
        Obstacle = 11,
        Collectable = 12,
        Frontend = 13,
        Triggers = 14,
        KartRangeActivator = 15,
        KartRangeActivated = 16,
        RespawnZones = 17,
        TacklerTrigger = 18,
        Cutscene = 19,
        Tumo = 20,
        TumoCollect = 21,
        ShadowCast = 23,
        ShadowReceive = 24,
        Wingsuit = 25,
        UIFore = 26,
        CharacterDefault = 27,
        StaticTrain = 28,
        ObstacleBall = 29,
        Avatar = 30,
    }

    [Flags]
    public enum GameLayersFlags
    {
        Default = 1 << GameLayers.Default,
        GUI = 1 << GameLayers.GUI,
        LaneWalkerObstacle = 1 << GameLayers.LaneWalkerObstacle,
        Tap = 1 << GameLayers.Tap,
        Track = 1 << GameLayers.Track,
        Obstacle = 1 << GameLayers.Obstacle,
        Collectable = 1 << GameLayers.Collectable,
        Frontend = 1 << GameLayers.Frontend,
        Triggers = 1 << GameLayers.Triggers,
        KartRangeActivator = 1 << GameLayers.KartRangeActivator,
        KartRangeActivated = 1 << GameLayers.KartRangeActivated,
        RespawnZones = 1 << GameLayers.RespawnZones,
        TacklerTrigger = 1 << GameLayers.TacklerTrigger,
        ShodowProjection = 1 << GameLayers.Cutscene,
        Tumo = 1 << GameLayers.Tumo,
        TumoCollect = 1 << GameLayers.TumoCollect,
        ShadowCast = 1 << GameLayers.ShadowCast,
        ShadowReceive = 1 << GameLayers.ShadowReceive,
        Wingsuit = 1 << GameLayers.Wingsuit,
        UIFore = 1 << GameLayers.UIFore,
        CharacterDefault = 1 << GameLayers.CharacterDefault,
        StaticTrain = 1 << GameLayers.StaticTrain,
        ObstacleBall = 1 << GameLayers.ObstacleBall,
        Avatar = 1 << GameLayers.Avatar,

        Obstacles = LaneWalkerObstacle | Obstacle | StaticTrain,
        NearMiss = Obstacles,
        Rideable = Obstacles | Track,
        GameTriggers = Triggers | RespawnZones | TacklerTrigger,
        AllCharacter = Tumo | Wingsuit | CharacterDefault,
        BallCollision = Track | Obstacle | ObstacleBall,
        CharacterCollision = Rideable | GameTriggers,
    }

    public delegate void StateChange(State oldState, State newState);

    public delegate void EndlessStart(Context themeContext);

    public delegate void PauseDelegate(bool paused);

    public delegate void backButtonDelegate();

    /// <summary>The distances of all runs since the tutorial.</summary>
    public sealed class Stats
    {
        private const string kSinceTutorialKey = "EndlessDistanceSinceTutorial";
        private const string kDayKey = "DowntownDayDistance";

        /// <summary>How often they have been loaded.</summary>
        public int loaded;

        /// <summary>Metres run since the tutorial, which brings the first change of zone nearer.</summary>
        public float endlessDistanceSinceTutorial;

        /// <summary>As scored. It brings the first change of zone nearer.</summary>
        public float downtownDayDistance;

        public void LoadStats()
        {
            loaded++;
            User.Instance.GetSetting(kSinceTutorialKey, out endlessDistanceSinceTutorial);
            User.Instance.GetSetting(kDayKey, out downtownDayDistance);
        }

        public void SaveStats()
        {
            if (loaded == 0)
                SkyMite.LogError(
                    "Trying to save stats without having attempted to load them first. This will wipe saved values!");
            User.Instance.SetSetting(kSinceTutorialKey, endlessDistanceSinceTutorial);
            User.Instance.SetSetting(kDayKey, downtownDayDistance);
        }
    }

    /// <summary>One day's prize for the daily word.</summary>
    public sealed class DailyBonusRewards
    {
        public enum ERewardType { kRewardCoins, kRewardSuperMysteryBox }

        /// <summary>How many of the reward.</summary>
        public int quantity;

        /// <summary>What kind of reward it is.</summary>
        public ERewardType rewardType;
    }

    /// <summary>One prize for the first social sign-in.</summary>
    public sealed class FacebookSigninRewards
    {
        /// <summary>The reward's text key, its kind as text, its sprite, and the item it gives.</summary>
        public string localisationID = "", rewardType = "", sprite = "", itemName = "";

        /// <summary>Amount of the reward.</summary>
        public int reward;
    }

    /// <summary>Raises an event once it has been signalled a number of times.</summary>
    public sealed class CountdownEvent(int count)
    {
        public event Action? OnZero;

        public int InitialCount { get; } = count;
        public int CurrentCount { get; private set; } = count;

        public void Signal()
        {
            if (--CurrentCount == 0)
                OnZero?.Invoke();
        }
    }
}
