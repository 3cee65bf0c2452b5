/*
 * Gathers the strings that identify panels, so that a mistyped constant fails to compile where a
 * mistyped literal would not. It holds no state or logic, only constants in groups: overlays,
 * tutorial hints, and screens with their pages and popups. Apart from kWindowFrame, each constant
 * is its string with a k in front and any underscore left out. Adding, renaming or removing a
 * panel takes a matching change in content, as the check compares the two in both directions.
 */
namespace Backlot.Game;

/// <summary>
/// The names of the panels that the hub registers: content names a panel with one, and code shows and hides it by the same.
/// The content check fails on a name here that no content registers, and on a registered panel that no code names.
/// </summary>
public static class Panels
{
    /// <summary>The start of the names of the window frames, which the window manager shows.</summary>
    public const string kWindowFrame = "Window0";

    // Overlays over the run and the menus.
    public const string kBoostStartGauge = "BoostStartGauge";
    /// <summary>
    /// The string is what content matches, while the constant's own name matters only to code.
    /// Renaming kCrack is settled by the compiler; changing "Crack" also means renaming the
    /// registered panel.
    /// </summary>
    public const string kCrack = "Crack";
    public const string kCutsceneFlash = "CutsceneFlash";
    public const string kFade = "Fade";
    public const string kFill = "Fill";
    /// <summary>
    /// A whole name, though FlashDeath and FlashSale begin with the same letters. Compare it in
    /// full, unlike kWindowFrame, which is only the start of a name.
    /// </summary>
    public const string kFlash = "Flash";
    public const string kFlashDeath = "FlashDeath";
    public const string kResume = "Resume";
    public const string kSmokescreen = "Smokescreen";
    public const string kTapInstruction = "TapInstruction";
    /// <summary>
    /// Not to be mixed up with kMessage or kMainMenuInterstitialMessage, which name panels of their
    /// own.
    /// </summary>
    public const string kToastMessage = "ToastMessage";
    public const string kWait = "Wait";
    /// <summary>
    /// Held to the content check like the rest: as long as this constant stands, content has to
    /// register the panel.
    /// </summary>
    public const string kCameraFXDebug = "CameraFXDebug";

    // Hints of the tutorial run, named by the track's triggers.
    public const string kTutorialBoosts = "Tutorial_Boosts";
    /// <summary>
    /// The underscore belongs to the string though the constant drops it. A trigger has to say
    /// Tutorial_End; TutorialEnd matches nothing here.
    /// </summary>
    public const string kTutorialEnd = "Tutorial_End";
    /// <summary>
    /// The kick introduction is three separate panels, numbered from 1. Nothing here builds a name
    /// from a number, so a fourth would need its own constant and its own panel.
    /// </summary>
    public const string kTutorialKickIntro1 = "Tutorial_KickIntro1";
    public const string kTutorialKickIntro2 = "Tutorial_KickIntro2";
    public const string kTutorialKickIntro3 = "Tutorial_KickIntro3";
    public const string kTutorialMultiplier = "Tutorial_Multiplier";
    public const string kTutorialSwipeDown = "Tutorial_SwipeDown";
    /// <summary>
    /// TriggerObjectData.MirrorAboutSpline passes trigger names through Mirrored, so look at this
    /// name and kTutorialSwipeRight together before changing either.
    /// </summary>
    public const string kTutorialSwipeLeft = "Tutorial_SwipeLeft";
    public const string kTutorialSwipeRight = "Tutorial_SwipeRight";
    public const string kTutorialSwipeUp = "Tutorial_SwipeUp";
    public const string kTutorialWellDone = "Tutorial_WellDone";
    public const string kTutorialYourTurn = "Tutorial_YourTurn";

    // Screens, pages and popups.
    public const string kAchievements = "Achievements";
    public const string kBestScores = "BestScores";
    /// <summary>
    /// Inner comes last here but first in names such as InnerLevelUp, and HUDInternal ends in
    /// Internal instead. The position can't be worked out from a rule, so copy the name from
    /// content as it is.
    /// </summary>
    public const string kCoachHintInner = "CoachHintInner";
    public const string kDailyChallenge = "DailyChallenge";
    public const string kDailyEndInner = "DailyEndInner";
    /// <summary>
    /// A different panel from kInnerDailyShootoutPurchase; showing one doesn't stand for the other.
    /// </summary>
    public const string kDailyShootoutPopup = "DailyShootoutPopup";
    public const string kDisclaimer = "Disclaimer";
    /// <summary>
    /// Differs from kDoubleCoinsPromo only in its ending. Both are plain strings, so the compiler
    /// can't catch one used for the other.
    /// </summary>
    public const string kDoubleCoinsPopup = "DoubleCoinsPopup";
    public const string kDoubleCoinsPromo = "DoubleCoinsPromo";
    /// <summary>
    /// Spelt 1v1 here and in kHighlight1v1Inner, but OneVsOne in the names that start with
    /// InnerOneVsOne. A search for one spelling misses the other.
    /// </summary>
    public const string kEnd1v1ResultInner = "End1v1ResultInner";
    public const string kEndChallengeResultInner = "EndChallengeResultInner";
    public const string kFacebookReward = "FacebookReward";
    public const string kFacebookUpsell = "FacebookUpsell";
    public const string kFlagSelection = "FlagSelection";
    public const string kFlashSale = "FlashSale";
    public const string kFreeGemsPopup = "FreeGemsPopup";
    public const string kFriends = "Friends";
    public const string kGiftBoxReward = "GiftBoxReward";
    public const string kGoalsEndFlowInner = "GoalsEndFlowInner";
    public const string kHighlight1v1Inner = "Highlight1v1Inner";
    public const string kHighlightPracticeInner = "HighlightPracticeInner";
    public const string kHoldOnHereIsCoinsInner = "HoldOnHereIsCoinsInner";
    public const string kHUDInternal = "HUDInternal";
    public const string kInnerCharacterMenu = "InnerCharacterMenu";
    public const string kInnerContentUpdate = "InnerContentUpdate";
    public const string kInnerDailyShootoutPurchase = "InnerDailyShootoutPurchase";
    public const string kInnerEventPrize = "InnerEventPrize";
    public const string kInnerGoalsMenu = "InnerGoalsMenu";
    public const string kInnerLevelUp = "InnerLevelUp";
    public const string kInnerMiniShop = "InnerMiniShop";
    public const string kInnerNewOutfit = "InnerNewOutfit";
    /// <summary>
    /// Easily swapped with kInnerOneVsOneMatchSelectionScreen, as the two names part only after
    /// "Match".
    /// </summary>
    public const string kInnerOneVsOneMatchmakingScreen = "InnerOneVsOneMatchmakingScreen";
    public const string kInnerOneVsOneMatchSelectionScreen = "InnerOneVsOneMatchSelectionScreen";
    public const string kInnerOneVsOnePromo = "InnerOneVsOnePromo";
    public const string kInnerOneVsOneRankPopup = "InnerOneVsOneRankPopup";
    public const string kInnerOneVsOneUpdate = "InnerOneVsOneUpdate";
    public const string kInnerOverview = "InnerOverview";
    public const string kInnerPenaltyShootout = "InnerPenaltyShootout";
    public const string kInnerScoutEndFlow = "InnerScoutEndFlow";
    public const string kInnerShopMenu = "InnerShopMenu";
    public const string kInnerStatsScreen = "InnerStatsScreen";
    public const string kInnerTeamCreation = "InnerTeamCreation";
    public const string kInnerTeamEvents = "InnerTeamEvents";
    public const string kInnerTeamInvites = "InnerTeamInvites";
    public const string kInnerTeamMenu = "InnerTeamMenu";
    public const string kInnerTeamPlayer = "InnerTeamPlayer";
    public const string kInnerTeamTutorial = "InnerTeamTutorial";
    public const string kInnerTournamentOverviewScreen = "InnerTournamentOverviewScreen";
    /// <summary>
    /// Stands among the screens and lacks the Tutorial_ prefix that the hints share, so code that
    /// picks out hints by that prefix passes it by.
    /// </summary>
    public const string kInnerTutorialLock = "InnerTutorialLock";
    public const string kLanguage = "Language";
    public const string kLoading = "Loading";
    /// <summary>
    /// Also the beginning of MainMenuInterstitialMessage, so a prefix test would take that panel
    /// for the menu.
    /// </summary>
    public const string kMainMenu = "MainMenu";
    public const string kMainMenuInterstitialMessage = "MainMenuInterstitialMessage";
    public const string kMatchSelectionHighlightSemiProInner = "MatchSelectionHighlightSemiProInner";
    public const string kMessage = "Message";
    public const string kMissionsPage = "MissionsPage";
    public const string kNeedMoreCoinsPopup = "NeedMoreCoinsPopup";
    public const string kNeedMoreTicketsPopup = "NeedMoreTicketsPopup";
    public const string kNewContent = "NewContent";
    public const string kOutfitPromo = "OutfitPromo";
    /// <summary>
    /// Pause has two panels, this one and kPauseTournamentsInternal, so a change meant for both has
    /// to be made to each.
    /// </summary>
    public const string kPauseDefaultInternal = "PauseDefaultInternal";
    public const string kPauseTournamentsInternal = "PauseTournamentsInternal";
    public const string kPushSale = "PushSale";
    public const string kRateThisApp = "RateThisApp";
    public const string kRedeemCodeEntry = "RedeemCodeEntry";
    /// <summary>
    /// FacebookReward and GiftBoxReward end in the same word. Search for kReward, not for Reward,
    /// to find the uses of this panel alone.
    /// </summary>
    public const string kReward = "Reward";
    public const string kSaveMeInternal = "SaveMeInternal";
    public const string kScoreEndFlowInner = "ScoreEndFlowInner";
    public const string kSettings = "Settings";
    public const string kSocialNetworkSignIn = "SocialNetworkSignIn";
    public const string kStarterPackPromo = "StarterPackPromo";
    public const string kTeamContributionPopup = "TeamContributionPopup";
    public const string kTeamNotification = "TeamNotification";
    public const string kUpdateAvailable = "UpdateAvailable";
    public const string kWatchAdvertPopup = "WatchAdvertPopup";
    /// <summary>
    /// This group is in alphabetical order with case ignored, which puts HoldOnHereIsCoinsInner
    /// before HUDInternal. Keeping a new name in its place makes a duplicate easy to see, since the
    /// compiler accepts two constants with the same string.
    /// </summary>
    public const string kWeeklyHunt = "WeeklyHunt";
}
