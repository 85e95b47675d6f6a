namespace Spindle.Game;

/// <summary>
/// Every sorting order the game draws with, in one table, lowest first. The board lies in one plane under
/// one camera, so its sprites are ordered by these numbers alone; screen canvases sort among themselves
/// above the world. Each entry says why it sits where it does; a new one goes where its reason puts it.
/// </summary>
public static class SortingOrders
{
    // ---- The board plane, back to front ----

    /// <summary>The picture behind the whole board: under everything the camera sees.</summary>
    public const int BACKDROP = -1000;

    /// <summary>The tray under the cells: below the holes it frames.</summary>
    public const int BOARD_PLATE = -1;

    /// <summary>Cell holes, the conveyors' machine frame and the pick-up row's strip: the floor everything else stands on.</summary>
    public const int CELL = 0;

    /// <summary>The grid's booster veil: over the floor, under the walls and bags it leaves in view (the design fixes 0).</summary>
    public const int GRID_VEIL = 0;

    /// <summary>The pick-up row's booster veil: one over the grid's, under the row's bags (the design fixes 1).</summary>
    public const int ROW_VEIL = 1;

    /// <summary>Pick-up slot plates and the conveyor belts: on the floor, under what they carry.</summary>
    public const int SLOT = 1;

    /// <summary>The conveyor belts, drawn with the plates.</summary>
    public const int CONVEYOR = SLOT;

    /// <summary>The wall floor piece: under the wall pieces it joins.</summary>
    public const int WALL_FLOOR = 1;

    /// <summary>The belt's front end cap, the empty fill marks and the locked slot's padlock: over the plate or belt they sit on.</summary>
    public const int SLOT_MARK = 2;

    /// <summary>Wall pieces: over the floor and the holes, under every bag and mechanic.</summary>
    public const int WALL = 2;

    /// <summary>Full fill marks and the locked slot's label: over the empty marks and the padlock.</summary>
    public const int SLOT_MARK_TOP = 3;

    /// <summary>A hidden conveyor item's veil while it waits: under the item it hides until it releases (the design fixes 3).</summary>
    public const int CONVEYOR_VEIL = 3;

    /// <summary>Conveyor items: over the belt and the waiting veil.</summary>
    public const int CONVEYOR_ITEM = 4;

    /// <summary>A hidden conveyor item's veil as it lifts away: over the item it uncovers (the design fixes 5).</summary>
    public const int CONVEYOR_VEIL_RELEASE = 5;

    /// <summary>Pipeline tunnels and latches: over the walls they are set in, under the bags that come out of them.</summary>
    public const int TUNNEL = WALL + 3;

    public const int LATCH = TUNNEL;

    /// <summary>The tunnel's count badge, then its count: read over the tunnel art.</summary>
    public const int TUNNEL_BADGE = TUNNEL + 1;

    public const int TUNNEL_COUNT = TUNNEL + 2;

    /// <summary>Bags: over the board's floor, walls and tunnels.</summary>
    public const int BAG = 10;

    /// <summary>A bag's colour icon and the items inside it: just over the bag.</summary>
    public const int BAG_ICON = BAG + 1;

    /// <summary>A closed (hidden) bag's cover: over the icon it hides.</summary>
    public const int BAG_CLOSED = BAG + 2;

    /// <summary>The question mark over a hidden bag: over its cover.</summary>
    public const int BAG_MARK = BAG + 3;

    /// <summary>Added while a bag flies to its slot, so it passes over the bags it crosses.</summary>
    public const int PICK_UP_FLIGHT_OFFSET = 10;

    /// <summary>Added while a revived bag settles, so it slides under the row's bags.</summary>
    public const int REVIVE_FLIGHT_OFFSET = -5;

    /// <summary>Mechanics drawn on a bag, back to front: the linked pair's tape, ice and chain links,
    /// then padlocks, keys and the ice badge, then the ice count and curtains, then the curtain count.</summary>
    public const int OVERLAY = 20;

    public const int TAPE = OVERLAY - 1;

    public const int ICE = OVERLAY;

    public const int CHAIN = OVERLAY;

    public const int ICE_BADGE = OVERLAY + 1;

    public const int LOCK = OVERLAY + 1;

    public const int ICE_COUNT = OVERLAY + 2;

    public const int CURTAIN = OVERLAY + 2;

    public const int CURTAIN_COUNT = OVERLAY + 3;

    /// <summary>The arrow over the pick-up slot that can take a booster: over every bag and mechanic.</summary>
    public const int SLOT_ARROW = 30;

    /// <summary>The tutorial hand: over the whole board it points at.</summary>
    public const int HAND = 40;

    /// <summary>Smoke and sparkles: over everything on the board, the hand included.</summary>
    public const int EFFECT = 45;

    // ---- Screen canvases, above the world ----

    /// <summary>The combo banner over the board: over the HUD (the flow's first screen, at 0), under every popup (5 and up).</summary>
    public const int COMBO_BANNER = 1;

    /// <summary>The tutorial's target canvas and its hand, just over the canvas of what they point at.</summary>
    public const int TUTORIAL_TARGET_OFFSET = 1;

    public const int TUTORIAL_HAND_OFFSET = 2;

    /// <summary>The simulated ad banner: over every screen and popup, under the loading screens.</summary>
    public const int SIMULATED_BANNER = 900;

    /// <summary>The loading screens and their input shield: over everything while a load or a flow command runs.</summary>
    public const int LOADING = 1000;

    /// <summary>The developer panels' overlay: over every screen (the design fixes 1000).</summary>
    public const int DEVELOPER_OVERLAY = 1000;

    /// <summary>The game's toasts: over every screen and the loading screens, so a message is read whatever shows; under the ads and the store's window.</summary>
    public const int TOASTS = 2000;

    /// <summary>The shield that takes every tap while a forced ad opens and closes: over the game's screens and loading screens, under the ad's own window.</summary>
    public const int ADS_SHIELD = 2900;

    /// <summary>The desktop's simulated full-screen ad: over the whole game, loading screens included, as a phone's ad covers its app.</summary>
    public const int SIMULATED_AD = 3000;

    /// <summary>The local test store's purchase sheet: the store's own window over the whole game, as a phone's store sheet covers its app.</summary>
    public const int STORE_SHEET = 3000;

    /// <summary>The desktop's simulated in-app review sheet: over the game and its loading screens, as the store's sheet covers its app (never shown with an ad).</summary>
    public const int SIMULATED_REVIEW = SIMULATED_AD + 50;

    /// <summary>The phone's own toast: over everything, the ad included.</summary>
    public const int PHONE_TOAST = 3100;
}
