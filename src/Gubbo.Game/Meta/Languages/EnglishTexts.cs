/*
 * Holds the English wording of the game's texts as one read-only table from key to string, with no
 * logic of its own. GameTexts.Table picks it for every language code other than
 * LenguageUpdate.Spanish, so it also serves codes the game does not have. GameTexts.Of then looks
 * the key up and throws KeyNotFoundException if it is absent, and GameTexts.Format fills one
 * integer into the result. Neither tries the other language's table, so a key added, renamed or
 * removed here needs the same change in SpanishTexts and in the code that asks for it.
 */
namespace Gubbo.Game.Meta.Languages;

/// <summary>Every text the player can read, in English. <see cref="SpanishTexts"/> has the same keys.</summary>
internal static class EnglishTexts
{
    /// <summary>
    /// Built once, when the class is initialised, and shared by its readers. Keys compare
    /// ordinally, so case counts: "world.Mars" is found, "world.mars" is not. The index initialiser
    /// assigns rather than adds, so a key written twice raises no error and the later text wins.
    /// Placeholders are filled by the caller: GameTexts.Format("shop.needMore", 25) gives "25
    /// more", while Of returns the braces as they stand. Format passes a single value, so
    /// "report.notSent" and "report.notSaved", which use {1}, need a string.Format call with two
    /// arguments; through GameTexts.Format they would throw FormatException.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Main menu
        ["menu.title"] = "GUBBO",
        ["menu.topScore"] = "Top Score",
        ["menu.play"] = "PLAY",
        ["menu.missions"] = "MISSIONS",
        ["menu.shop"] = "SHOP",
        ["menu.worlds"] = "WORLDS",
        ["menu.settings"] = "SETTINGS",
        ["menu.wardrobe"] = "WARDROBE",

        // Settings
        ["settings.title"] = "SETTINGS",
        ["settings.music"] = "Music",
        ["settings.sound"] = "Sound",
        ["settings.notifications"] = "Notifications",
        ["settings.language"] = "Language",
        ["settings.english"] = "ENGLISH",
        ["settings.spanish"] = "ESPAÑOL",
        ["settings.quality"] = "Quality",
        ["settings.low"] = "LOW",
        ["settings.medium"] = "MEDIUM",
        ["settings.high"] = "HIGH",

        // Shared
        ["common.back"] = "BACK",

        // Pause, countdown, game over, HUD
        ["pause.title"] = "PAUSED",
        ["pause.resume"] = "RESUME",
        ["pause.home"] = "HOME",
        ["countdown.go"] = "GO",
        ["over.title"] = "GAME OVER",
        ["over.continue"] = "CONTINUE",
        ["over.video"] = "Plays a short video",
        ["over.videoSeconds"] = "Plays a short video ({0} s)",
        ["over.score"] = "SCORE",
        ["over.best"] = "BEST",
        ["over.newBest"] = "NEW BEST!",
        ["over.coins"] = "COINS",
        ["over.pieces"] = "PIECES",
        ["over.distance"] = "DISTANCE",
        ["over.metres"] = "{0} m",
        ["hud.newRecord"] = "NEW RECORD!",
        ["hud.wallet"] = "WALLET",
        ["hint.controls"] = "Drag to steer · Swipe up to jump\nKeys: A/D or arrows · Space jumps",

        // Missions board
        ["missions.title"] = "MISSIONS",
        ["missions.subtitle"] = "Complete each one in a single run",
        ["missions.notDone"] = "Not done yet",
        ["missions.claim"] = "CLAIM",
        ["mission.coin"] = "Earn {0} Coins",
        ["mission.meters"] = "Run {0} Meters",
        ["mission.airDistance"] = "Jump {0} Meters",

        // Shop
        ["shop.title"] = "SHOP",
        ["shop.freeCoins"] = "FREE COINS",
        ["shop.watch"] = "Watch a video",
        ["shop.offerHint"] = "Lights up when a video is ready",
        ["shop.skins"] = "SKINS",
        ["shop.yours"] = "YOUR SKINS",
        ["shop.next"] = "NEXT",
        ["shop.buy"] = "BUY",
        ["shop.owned"] = "OWNED",
        ["shop.select"] = "WEAR",
        ["shop.selected"] = "WEARING",
        ["shop.needMore"] = "{0} more",
        ["shop.wardrobe"] = "WARDROBE",

        // Skins, by id
        ["skin.0"] = "Mint",
        ["skin.1"] = "Explorer",
        ["skin.2"] = "Wizard",
        ["skin.3"] = "Astronaut",
        ["skin.4"] = "Pilot",
        ["skin.5"] = "King",
        ["skin.6"] = "Panda",
        ["skin.7"] = "Robot",

        // World selector
        ["worlds.title"] = "WORLDS",
        ["worlds.hint"] = "Pick a world to run on",
        ["world.Mars"] = "MARS",
        ["world.Jupiter"] = "JUPITER",
        ["world.Moon"] = "THE MOON",
        ["world.Mercury"] = "MERCURY",
        ["world.Mars.line"] = "Dodge the red rocks",
        ["world.Jupiter.line"] = "Bounce off the teleport pads",
        ["world.Moon.line"] = "Float in low gravity",
        ["world.Mercury.line"] = "Mind the lava!",

        // House advert
        ["ad.tag"] = "AD",
        ["ad.tagline"] = "Run across four worlds!",
        ["ad.reward"] = "Watch to the end for your reward",
        ["ad.skip"] = "SKIP »",
        ["ad.skipIn"] = "Skip in ",
        ["ad.banner"] = "Four worlds, one run!",

        // Report a problem
        ["report.button"] = "REPORT A PROBLEM",
        ["report.heading"] = "REPORT A PROBLEM",
        ["report.titleLabel"] = "Title",
        ["report.titleHint"] = "A few words",
        ["report.textLabel"] = "What happened?",
        ["report.textHint"] = "What you did, what you saw, what you expected",
        ["report.category"] = "Category",
        ["report.bug"] = "BUG",
        ["report.suggestion"] = "SUGGESTION",
        ["report.other"] = "OTHER",
        ["report.screenshot"] = "Attach a screenshot",
        ["report.log"] = "Attach the log",
        ["report.on"] = "ON",
        ["report.off"] = "OFF",
        ["report.send"] = "SEND",
        ["report.titleMissing"] = "Give the report a title.",
        ["report.titleTooLong"] = "The title is too long: at most {0} characters.",
        ["report.textTooLong"] = "The description is too long: at most 4,000 characters.",
        ["report.saved"] = "Saved in {0}. No report service is set up, so it stays there.",
        ["report.sending"] = "Saved in {0}. Sending...",
        ["report.sent"] = "Sent, thank you! A copy is in {0}.",
        ["report.notSent"] = "Not sent ({1}). It stays in {0} and is sent at the next start.",
        ["report.notSaved"] = "The report could not be saved: {1}",

        // Saves
        ["save.cannotSave"] = "Progress cannot be saved: the save folder cannot be used.",
        ["save.fromBackup"] = "Your saves could not be read: the previous backup was restored.",
        ["save.lost"] = "Your saves could not be read: the game starts afresh.",

        // Tutorial
        ["tutorial.tapToPlay"] = "TAP TO PLAY",
        ["tutorial.hold"] = "Hold and slide to steer",
        ["tutorial.jump"] = "Swipe up to jump",
        ["tutorial.dodge"] = "Steer round rocks and lava",
        ["tutorial.takeIt"] = "Take the coins",
        ["tutorial.pickUp"] = "Pick up the portal piece",
        ["tutorial.complete"] = "Well done! Lesson complete",
        ["tutorial.tap"] = "Tap, then bounce on the trampoline",
        ["tutorial.continue"] = "Tap to continue",
        ["tutorial.force"] = "Run onto the trampoline!",
        ["menu.story"] = "STORY",
        ["settings.tutorial"] = "PLAY THE TUTORIAL",

        // Story walkthrough: what the Gubbo says; line breaks and spaces are part of the wording
        ["walkthrough.intro"] = "Ridideduz was invaded by \n aliens, I escaped to a  portal \n but they followed me! ",
        ["walkthrough.fallFlat"] = " Be careful! The ground is\n destroyed  after my steps!",
        ["walkthrough.holdMove"] = "To guide me keep your finger \n on the screen and just slide \n it side to side.",
        ["walkthrough.jump"] = "Swipe up to jump and \n avoid obstacles",
        ["walkthrough.portalPieces"] = "Help me find the 8 \npieces of the portal to escape.",
        ["walkthrough.coins"] = "Hey! Collect coins to \n buy new and cooler \n outfits",
        ["walkthrough.jumper"] = "This is a trampoline. Double \njump and collect doble coins!",
        ["walkthrough.beCareful"] = "Listen! Aliens are not \nthe only enemies. \nAvoid the obstacles.",
        ["walkthrough.endGame"] = "Help me survive.\n See you soon!.",
    };
}
