/*
 * Gathers the game's key bindings as shared PlayerAction objects, grouped in nested classes by the
 * screen or dialog that uses them. A class's Row sets its actions out in phrases, and Rows strings
 * the rows together. Layouts hand the same objects to their buttons, as CharterLayout does with
 * Charter.Start, while ActionNames walks Rows to name each action for the settings by row title
 * and Does text. Those names come from the wording and the order of the rows, so rewording or
 * reordering can cut a player's stored key off from its action. Static fields initialise in
 * textual order, so a Row must stay below the actions it lists.
 */
using Starfreight.Engine;
using Starfreight.Screens.AlreadyOpen;
using Starfreight.Screens.Crash;
using Starfreight.Screens.Widgets;

namespace Starfreight.Screens.Controls;

/// <summary>
/// Every key the game takes, screen by screen: the layouts give their buttons these actions' keys,
/// the controllers read theirs from here, and both READMEs' lists of controls are written from
/// <see cref="Rows"/>. A key that does something on a screen is in that screen's row or in
/// <see cref="EveryScreen"/>'s; the tests hold every screen to it.
/// </summary>
public static class ControlTable
{
    /// <summary>The focus ring's keys and the window's, which no screen's row repeats.</summary>
    public static class EveryScreen
    {
        /// <summary>
        /// Fixed marks an action whose keys the player cannot change. It is set per action, not per
        /// class, so a new action on an otherwise fixed screen needs it too.
        /// </summary>
        public static readonly PlayerAction NextButton = new("the focus ring to the next button", new KeyPress(UiKeys.Focus)) { Fixed = true };
        /// <summary>
        /// Shares its key with NextButton and differs only by Shift, so a change to UiKeys.Focus
        /// moves both directions together.
        /// </summary>
        public static readonly PlayerAction PreviousButton = new("the focus ring to the previous button", new KeyPress(UiKeys.Focus, Shift: true)) { Fixed = true };
        /// <summary>
        /// Market.Row tells this same object in its own words, and Trade.ChooseOffer takes only the
        /// second of these keys because Enter confirms there.
        /// </summary>
        public static readonly PlayerAction PressFocused = new("press the button the ring is on", UiKeys.Press, UiKeys.PressToo) { Fixed = true };
        public static readonly PlayerAction FullScreen = new("fill the screen and give the window back", Key.F11, Key.AltEnter) { Fixed = true };
        public static readonly PlayerAction Mute = new("sound off and on", Key.M) { Fixed = true };

        /// <summary>
        /// The list of screen names is empty because the row belongs to no single screen. It stands
        /// first in Rows, so PressFocused is named "Every screen/press the button the ring is on"
        /// even though the market's row lists it again.
        /// </summary>
        public static readonly ScreenControls Row = new("Every screen", [],
        [
            new("move the focus ring over the buttons", null, NextButton, PreviousButton),
            PressFocused,
            FullScreen,
            Mute,
        ]);
    }

    /// <summary>What the screens of a game in play share.</summary>
    public static class Playing
    {
        /// <summary>
        /// These actions are single objects listed by several rows, so a changed key holds on all
        /// of those screens at once. A screen that lists one must keep its own keys clear of it: L
        /// loads a game on the main menu only because that row does not list TradeLog.
        /// </summary>
        public static readonly PlayerAction CargoHold = new("cargo hold", Key.I);
        public static readonly PlayerAction TradeLog = new("trade log", Key.L);
        public static readonly PlayerAction QuickSave = new("save", Key.CtrlS);
        public static readonly PlayerAction SaveAndExit = new("save and exit", Key.Q);
        /// <summary>
        /// The Does text is part of the name in the settings, here "Galaxy map/end the charter (in
        /// a charter; asks first)", so even an edit inside the parentheses changes that name.
        /// </summary>
        public static readonly PlayerAction EndCharter = new("end the charter (in a charter; asks first)", Key.E);
    }

    /// <summary>
    /// The fields here carry the names of sibling classes such as Charter and Options. Inside this
    /// class the plain name means the action, not the class.
    /// </summary>
    public static class MainMenu
    {
        public static readonly PlayerAction NewGame = new("new game", Key.N, Key.Enter);
        public static readonly PlayerAction LoadGame = new("load", Key.L);
        public static readonly PlayerAction Quit = new("quit", Key.Q, Key.Escape);
        public static readonly PlayerAction Charter = new("charter", Key.C);
        public static readonly PlayerAction Options = new("options", Key.O);

        /// <summary>
        /// The row gives the order in which the actions are told, which differs from the order of
        /// declaration: Quit comes last here.
        /// </summary>
        public static readonly ScreenControls Row = new("Main menu", [ScreenNames.Main], [NewGame, LoadGame, Charter, Options, Quit]);
    }

    /// <summary>The charter screen takes letters and digits as a code typed into its field, so none of its keys is one.</summary>
    public static class Charter
    {
        /// <summary>
        /// Left and right change the length, up and down the galaxy, matching CharterLayout, which
        /// sets the lengths side by side and the galaxy choices one under another. The letters stay
        /// free for the code.
        /// </summary>
        public static readonly PlayerAction Shorter = new("a shorter charter", Key.Left);
        public static readonly PlayerAction Longer = new("a longer charter", Key.Right);
        public static readonly PlayerAction GalaxyUp = new("the galaxy above", Key.Up);
        public static readonly PlayerAction GalaxyDown = new("the galaxy below", Key.Down);
        public static readonly PlayerAction Erase = new("erase the code's last character", Key.Backspace);
        /// <summary>
        /// CharterLayout gives this action to its Start button and Back to its Back button, so
        /// those buttons follow whatever keys are set here.
        /// </summary>
        public static readonly PlayerAction Start = new("start", Key.Enter);
        public static readonly PlayerAction Back = new("back to the main menu", Key.Escape);

        /// <summary>
        /// The paired actions share one phrase, shortened to "choose" beside gamepad buttons.
        /// Resume is told only in the note because CharterLayout builds its button without an
        /// action, so there is no key to list.
        /// </summary>
        public static readonly ScreenControls Row = new("Charter", [ScreenNames.Charter],
        [
            new("the length", "choose", Shorter, Longer),
            new("today's galaxy, a new one or a code", "choose", GalaxyUp, GalaxyDown),
            Erase,
            Start,
            Back,
        ], Note: "type or paste (Ctrl+V) a galaxy code; Resume is a button the ring reaches");
    }

    /// <summary>
    /// The yes and no of the new game question. EndCharterDialog has its own pair on the same keys,
    /// and as separate objects the two pairs can be given different keys.
    /// </summary>
    public static class NewGame
    {
        public static readonly PlayerAction Yes = new("yes", Key.Enter, Key.Y);
        public static readonly PlayerAction No = new("no", Key.Escape, Key.N);

        public static readonly ScreenControls Row = new("New game", [ScreenNames.SetGameParameters], [Yes, No]);
    }

    /// <summary>The load screen runs its bar and moves on: no key does anything there.</summary>
    public static class LoadGame
    {
        /// <summary>
        /// With no actions the row adds no names to the settings, but it still gives the screen an
        /// entry in Rows.
        /// </summary>
        public static readonly ScreenControls Row = new("Load game", [ScreenNames.LoadGame], []);
    }

    /// <summary>
    /// The map's own keys, followed in its row by the shared keys of a game in play.
    /// </summary>
    public static class GalaxyMap
    {
        /// <summary>
        /// Four separate actions rather than one with four keys, because each direction gives a
        /// different result. The row gathers them in one phrase.
        /// </summary>
        public static readonly PlayerAction StarUp = new("the nearest star up", Key.Up);
        public static readonly PlayerAction StarDown = new("the nearest star down", Key.Down);
        public static readonly PlayerAction StarLeft = new("the nearest star to the left", Key.Left);
        public static readonly PlayerAction StarRight = new("the nearest star to the right", Key.Right);
        public static readonly PlayerAction Jump = new("jump", Key.Enter, Key.J);
        public static readonly PlayerAction LensPrevious = new("the lens's previous commodity", Key.LeftBracket);
        public static readonly PlayerAction LensNext = new("the lens's next commodity", Key.RightBracket);
        public static readonly PlayerAction BestRun = new("select the best run's star", Key.R);

        /// <summary>
        /// This is the first row in Rows to list the Playing actions, and the first row to list an
        /// action names it: the cargo hold's key is kept as "Galaxy map/cargo hold". Were
        /// SolarView.Row moved ahead, the name would become "Solar view/cargo hold" and a key
        /// stored under the old one would no longer be found.
        /// </summary>
        public static readonly ScreenControls Row = new("Galaxy map", [ScreenNames.NavControlGalaxy],
        [
            new("select the nearest star that way (as a click on it does)", "select", StarUp, StarDown, StarLeft, StarRight),
            Jump,
            new("the commodity lens", null, LensPrevious, LensNext),
            BestRun,
            Playing.CargoHold,
            Playing.TradeLog,
            Playing.QuickSave,
            Playing.SaveAndExit,
            Playing.EndCharter,
        ]);
    }

    /// <summary>
    /// The row leaves out Playing.SaveAndExit, which the galaxy map's row has, so saving and
    /// leaving is not among the keys told for this screen.
    /// </summary>
    public static class SolarView
    {
        /// <summary>
        /// Both arrows of a pair do the same thing: left and up go inward, right and down outward.
        /// </summary>
        public static readonly PlayerAction OrbitIn = new("the planet one orbit in", Key.Left, Key.Up);
        public static readonly PlayerAction OrbitOut = new("the planet one orbit out", Key.Right, Key.Down);
        public static readonly PlayerAction EnterOrbit = new("enter orbit", Key.Enter, Key.O);
        public static readonly PlayerAction GalaxyMap = new("galaxy map", Key.Escape, Key.N);

        /// <summary>
        /// OrbitIn is wrapped in a phrase, though it keeps its own words, so that the gamepad text
        /// can be "select". Listing the bare action would use the full Does text there as well.
        /// </summary>
        public static readonly ScreenControls Row = new("Solar view", [ScreenNames.NavControlSolar],
        [
            new(OrbitIn.Does, "select", OrbitIn),
            new("one orbit out", "select", OrbitOut),
            EnterOrbit,
            GalaxyMap,
            Playing.CargoHold,
            Playing.TradeLog,
            Playing.QuickSave,
            Playing.EndCharter,
        ]);
    }

    /// <summary>
    /// The offers are reached by moving the focus ring and traded by pressing the focused button,
    /// so trading needs no action of its own here.
    /// </summary>
    public static class Market
    {
        // The arrows move the ring among the offers' buttons, as they do among any buttons that take them.
        public static readonly PlayerAction RingUp = new("the ring to the offer above", Key.Up) { Fixed = true };
        public static readonly PlayerAction RingDown = new("the ring to the offer below", Key.Down) { Fixed = true };
        public static readonly PlayerAction RingLeft = new("the ring to the offer on the left", Key.Left) { Fixed = true };
        public static readonly PlayerAction RingRight = new("the ring to the offer on the right", Key.Right) { Fixed = true };
        public static readonly PlayerAction LeaveOrbit = new("leave orbit", Key.Escape, Key.O);

        /// <summary>
        /// The trade phrase rewords EveryScreen.PressFocused without copying it: the object, its
        /// keys and its name in the settings stay those of the first row.
        /// </summary>
        public static readonly ScreenControls Row = new("Planet market", [ScreenNames.OpsControlPlanet],
        [
            new("move the ring over the six offers", "move", RingUp, RingDown, RingLeft, RingRight),
            new("trade the offer it is on", "trade", EveryScreen.PressFocused),
            Playing.TradeLog,
            LeaveOrbit,
            Playing.QuickSave,
            Playing.EndCharter,
        ], Note: "the ring starts on the first offer for sale (after a trade, on the offer traded)");
    }

    /// <summary>
    /// Enter belongs to Confirm on this screen, so the ring's press is narrowed to one key in
    /// ChooseOffer.
    /// </summary>
    public static class Trade
    {
        public static readonly PlayerAction OneMore = new("one unit more", UiKeys.SliderUp) { Fixed = true };
        public static readonly PlayerAction OneLess = new("one unit less", UiKeys.SliderDown) { Fixed = true };
        /// <summary>
        /// The same slider keys as OneMore and OneLess, told apart only by Shift.
        /// </summary>
        public static readonly PlayerAction TenMore = new("ten units more", new KeyPress(UiKeys.SliderUp, Shift: true)) { Fixed = true };
        public static readonly PlayerAction TenLess = new("ten units less", new KeyPress(UiKeys.SliderDown, Shift: true)) { Fixed = true };
        public static readonly PlayerAction None = new("none", UiKeys.SliderLeast) { Fixed = true };
        public static readonly PlayerAction Most = new("the most the rules allow", UiKeys.SliderMost) { Fixed = true };
        public static readonly PlayerAction Confirm = new("confirm", Key.Enter, Key.Y);
        public static readonly PlayerAction Cancel = new("cancel", Key.Escape, Key.N);

        /// <summary>Enter confirms here wherever the ring is, so only the ring's other key presses the offer it is on.</summary>
        public static readonly PlayerAction ChooseOffer = new("choose the offer the ring is on", UiKeys.PressToo) { Fixed = true };

        /// <summary>
        /// QuickSave appears with different words because the trade has to be settled first. Only
        /// the text differs, so a key changed for saving elsewhere changes here too.
        /// </summary>
        public static readonly ScreenControls Row = new("Trade", [ScreenNames.SliderBuySell],
        [
            new("one unit more or less", "one", OneMore, OneLess),
            new("ten", null, TenMore, TenLess),
            None,
            Most,
            new("confirm (wherever the ring is)", "confirm", Confirm),
            ChooseOffer,
            Cancel,
            new("asks you to confirm or cancel first", null, Playing.QuickSave),
            Playing.EndCharter,
        ]);
    }

    /// <summary>What the cargo hold and the trade log share.</summary>
    public static class HoldAndLog
    {
        /// <summary>
        /// CargoHold.Row comes before TradeLog.Row in Rows, so these two are kept as "Cargo
        /// hold/galaxy map" and "Cargo hold/back", and one change serves both screens.
        /// </summary>
        public static readonly PlayerAction GalaxyMap = new("galaxy map", Key.J);
        public static readonly PlayerAction Back = new("back", Key.Escape);
    }

    /// <summary>
    /// Declares no actions of its own: its row is put together from HoldAndLog and Playing.
    /// </summary>
    public static class CargoHold
    {
        public static readonly ScreenControls Row = new("Cargo hold", [ScreenNames.OpsInventoryControl],
            [HoldAndLog.GalaxyMap, Playing.TradeLog, HoldAndLog.Back, Playing.QuickSave, Playing.SaveAndExit, Playing.EndCharter]);
    }

    public static class TradeLog
    {
        /// <summary>
        /// Up, PageUp and Home go toward newer entries; Down, PageDown and End toward older ones.
        /// The pairs must keep the same sense.
        /// </summary>
        public static readonly PlayerAction RowNewer = new("a row newer", Key.Up);
        public static readonly PlayerAction RowOlder = new("a row older", Key.Down);
        public static readonly PlayerAction PageNewer = new("a page newer", Key.PageUp);
        public static readonly PlayerAction PageOlder = new("a page older", Key.PageDown);
        public static readonly PlayerAction Newest = new("the newest", Key.Home);
        public static readonly PlayerAction Oldest = new("the oldest", Key.End);

        public static readonly ScreenControls Row = new("Trade log", [ScreenNames.Log],
        [
            new("a row", "scroll", RowNewer, RowOlder),
            new("a page", null, PageNewer, PageOlder),
            Newest,
            Oldest,
            HoldAndLog.GalaxyMap,
            Playing.CargoHold,
            HoldAndLog.Back,
            Playing.QuickSave,
            Playing.SaveAndExit,
            Playing.EndCharter,
        ]);
    }

    public static class SaveAndExit
    {
        /// <summary>
        /// Q is also the default key of Playing.SaveAndExit, so the key that asks for this screen
        /// leaves it as well.
        /// </summary>
        public static readonly PlayerAction Exit = new("leave the game", Key.Enter, Key.Escape, Key.Q);

        public static readonly ScreenControls Row = new("Save and exit", [ScreenNames.SaveExitScore], [Exit]);
    }

    /// <summary>The options' keys stay as they are, so that a player can always find the way back to the game's own.</summary>
    public static class Options
    {
        public static readonly PlayerAction Quieter = new("quieter", Key.LeftBracket) { Fixed = true };
        public static readonly PlayerAction Louder = new("louder", Key.RightBracket) { Fixed = true };
        public static readonly PlayerAction StillSky = new("still sky on and off", Key.S) { Fixed = true };
        public static readonly PlayerAction TextSize = new("large text on and off", Key.T) { Fixed = true };
        public static readonly PlayerAction Fullscreen = new("fill the screen or not", Key.F) { Fixed = true };
        public static readonly PlayerAction WindowSize = new("the next window size", Key.W) { Fixed = true };
        public static readonly PlayerAction Keys = new("the keys", Key.K) { Fixed = true };
        /// <summary>
        /// Several classes have an action that reads "back". ActionNames tells them apart by
        /// reference and by row title, giving "Options/back" here and "Keys/back" for the next
        /// class.
        /// </summary>
        public static readonly PlayerAction Back = new("back", Key.Escape) { Fixed = true };

        public static readonly ScreenControls Row = new("Options", [ScreenNames.Options],
        [
            new("volume down or up", null, Quieter, Louder),
            StillSky,
            TextSize,
            Fullscreen,
            WindowSize,
            Keys,
            Back,
        ]);
    }

    /// <summary>
    /// The screen where keys are changed. Its own actions are all Fixed, so none of them can be
    /// changed into something that blocks the way out.
    /// </summary>
    public static class OptionsKeys
    {
        public static readonly PlayerAction PreviousScreen = new("the previous screen's keys", Key.PageUp) { Fixed = true };
        public static readonly PlayerAction NextScreen = new("the next screen's keys", Key.PageDown) { Fixed = true };
        public static readonly PlayerAction Restore = new("restore defaults", Key.D) { Fixed = true };
        public static readonly PlayerAction Back = new("back", Key.Escape) { Fixed = true };

        public static readonly ScreenControls Row = new("Keys", [ScreenNames.OptionsKeys],
        [
            new("another screen's keys", null, PreviousScreen, NextScreen),
            Restore,
            Back,
        ], Note: "press an action's button, then the new key (Esc keeps the old one)");
    }

    /// <summary>The question a close of the window asks over a game with unsaved play.</summary>
    public static class CloseDialog
    {
        /// <summary>
        /// CloseGuard gives these three actions to its buttons and puts the focus on the save
        /// button, which also has Enter as its own key.
        /// </summary>
        public static readonly PlayerAction SaveAndQuit = new("save and quit", Key.Enter);
        public static readonly PlayerAction QuitWithoutSaving = new("quit without saving", Key.Q);
        public static readonly PlayerAction KeepPlaying = new("keep playing", Key.Escape);

        /// <summary>
        /// No screen name is listed because CloseGuard lays the dialog as a panel over whichever
        /// screen is active.
        /// </summary>
        public static readonly ScreenControls Row = new("Leave the game?", [], [SaveAndQuit, QuitWithoutSaving, KeepPlaying]);
    }

    /// <summary>The question End charter asks before a charter ends for good.</summary>
    public static class EndCharterDialog
    {
        public static readonly PlayerAction Yes = new("end it: the credits now are the score", Key.Enter, Key.Y);
        public static readonly PlayerAction No = new("keep playing", Key.Escape, Key.N);

        /// <summary>
        /// Like the close dialog, this question has no screen name of its own. Its title keeps "End
        /// the charter?/keep playing" apart from "Leave the game?/keep playing" in the settings.
        /// </summary>
        public static readonly ScreenControls Row = new("End the charter?", [], [Yes, No]);
    }

    /// <summary>The results of an ended charter.</summary>
    public static class Results
    {
        public static readonly PlayerAction PlayAgain = new("play the same galaxy and length again", Key.A);
        public static readonly PlayerAction ParsRoute = new("par's route on the map", Key.P);
        public static readonly PlayerAction Records = new("records", Key.R);
        /// <summary>
        /// Escape leads to the main menu from here, but one step back from the records, where Q is
        /// the main menu's key.
        /// </summary>
        public static readonly PlayerAction MainMenu = new("main menu", Key.Escape);
        public static readonly PlayerAction CopyLine = new("copy the result line", Key.CtrlC);

        public static readonly ScreenControls Row = new("Charter results", [ScreenNames.CharterResults],
            [PlayAgain, ParsRoute, Records, MainMenu, CopyLine]);
    }

    /// <summary>The records, one length's best ten at a time.</summary>
    public static class Records
    {
        public static readonly PlayerAction Shorter = new("a shorter charter's records", Key.Left);
        public static readonly PlayerAction Longer = new("a longer charter's records", Key.Right);
        public static readonly PlayerAction Back = new("back", Key.Escape);
        public static readonly PlayerAction MainMenu = new("main menu", Key.Q);

        public static readonly ScreenControls Row = new("Charter records", [ScreenNames.CharterRecords],
            [new("the length", "choose", Shorter, Longer), Back, MainMenu]);
    }

    /// <summary>Par's route on the galaxy map, a star at a time.</summary>
    public static class ParRoute
    {
        /// <summary>
        /// Each direction has two keys, an arrow and a page key, and the row tells both actions in
        /// one phrase.
        /// </summary>
        public static readonly PlayerAction Previous = new("the previous star", Key.Left, Key.PageUp);
        public static readonly PlayerAction Next = new("the next star", Key.Right, Key.PageDown);
        public static readonly PlayerAction Back = new("back to the results", Key.Escape);

        public static readonly ScreenControls Row = new("Par's route", [ScreenNames.ParRoute],
            [new("the previous and the next star", "step", Previous, Next), Back]);
    }

    /// <summary>
    /// The screen name comes from CrashLayout, not ScreenNames, so the row follows the layout if
    /// that name changes.
    /// </summary>
    public static class Crash
    {
        public static readonly PlayerAction Quit = new("quit", Key.Enter, Key.Escape, Key.Q);

        public static readonly ScreenControls Row = new("Something went wrong", [CrashLayout.ScreenName], [Quit]);
    }

    /// <summary>The notice of a second copy started on a data directory that one already has open.</summary>
    public static class AlreadyOpen
    {
        public static readonly PlayerAction Close = new("close this copy", Key.Enter, Key.Escape, Key.Space);

        public static readonly ScreenControls Row = new("Already open", [AlreadyOpenLayout.ScreenName], [Close]);
    }

    public static class WidgetBench
    {
        public static readonly PlayerAction Close = new("quit", Key.Escape);

        /// <summary>
        /// ForPlayers is false, yet the row still stands in Rows. ActionNames does not look at the
        /// flag, so this action is named too, as "Widget bench/quit".
        /// </summary>
        public static readonly ScreenControls Row = new("Widget bench", [WidgetsLayout.ScreenName], [Close], ForPlayers: false);
    }

    /// <summary>Every row, in the order the READMEs list them.</summary>
    public static IReadOnlyList<ScreenControls> Rows { get; } =
    [
        EveryScreen.Row, MainMenu.Row, NewGame.Row, LoadGame.Row, Charter.Row, GalaxyMap.Row, SolarView.Row, Market.Row, Trade.Row,
        CargoHold.Row, TradeLog.Row, SaveAndExit.Row, Results.Row, Records.Row, ParRoute.Row, Options.Row, OptionsKeys.Row,
        CloseDialog.Row, EndCharterDialog.Row, Crash.Row, AlreadyOpen.Row, WidgetBench.Row,
    ];
}
