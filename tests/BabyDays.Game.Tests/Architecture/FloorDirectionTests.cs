/*
 * Holds the game assembly to its layering: source folders are floors, and a type may use only its
 * own floor or lower ones. The tests read the compiled game module and place its types by source
 * folder. One looks for upward uses outside the accepted list, one for types that no floor holds,
 * and one for top-level types whose namespace does not match their folder. A new floor needs an
 * entry in both GameFloors, at its right height, and FloorNamespaces, or its types are reported.
 */
using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

public class FloorDirectionTests
{
    // Lowest first: a folder may use its own floor and the ones before it.
    private static readonly FloorOrder GameFloors =
        new("frame", "services", "ui", "dayflow", "minigames", "theming", "devtools", "content", "Hosting");

    // The namespace a floor's types live in, so that a using names the floors a file reaches.
    private static readonly Dictionary<string, string> FloorNamespaces = new()
    {
        ["frame"] = "BabyDays.Game.Frame",
        ["services"] = "BabyDays.Game.Services",
        ["ui"] = "BabyDays.Game.UI",
        ["dayflow"] = "BabyDays.Game.DayFlow",
        ["minigames"] = "BabyDays.Game.Minigames",
        ["theming"] = "BabyDays.Game.Theming",
        ["devtools"] = "BabyDays.Game.DevTools",
        ["content"] = "BabyDays.Game.Content",
        ["Hosting"] = "BabyDays.Game.Hosting",
    };

    // The SDK's own types keep the SDK's namespaces; the execution-order, tween-id and pool enumerations,
    // which every floor names, and the assembly marker stay at the root.
    private const string SdkNamespace = "VarnelSDKSlim";

    /// <summary>
    /// These match exactly, so BabyDays.Game exempts types at the root but not those in a namespace
    /// below it; IsOnAnyFloor widens only the SDK entry to its children.
    /// </summary>
    private static readonly string[] NamespacesOnAnyFloor = [SdkNamespace, "BabyDays.Game"];

    /// <summary>
    /// This and the reasons below are for readers: the checker compares only the user and used
    /// names, so rewording a reason changes no result.
    /// </summary>
    private const string HudGroupCarriesFlightRecords =
        "the HUD group only carries the collectables' and coins' animation records; each record lives beside the flight that plays it";

    /// <summary>
    /// Shared by all the MiniGameVariablesEditor rows. Pairs match by exact name, so a further
    /// group type on a higher floor needs its own row, and a nested type is written with its
    /// declaring type and a dot.
    /// </summary>
    private const string EachMiniGameBringsItsGroup =
        "each minigame's folder holds its own part of the minigames' group, so a new minigame touches only its folder";

    /// <summary>
    /// Covers GameConfig's use of ColorSchemeAsset alone; another theming type used from there
    /// would still be reported.
    /// </summary>
    private const string ConfigurationCarriesTheThemes =
        "the themes are read with the rest of the configuration, so a broken theme stops start-up like any other value";

    /// <summary>
    /// Applies to GameManager with three menu types, so any other class on its floor that reaches
    /// for the menus still fails.
    /// </summary>
    private const string StateMachineOpensItsScreensByName =
        "the state machine opens its end screens by name and asks whether the revive screen is open; the menus are its view";

    private const string RemoteSettingsStartThePlatform =
        "remote settings own the one client that starts the platform and announce it on the analytics manager, where listeners find it";

    /// <summary>
    /// Only the ads and analytics managers are listed for ManagersBase; a service it comes to hold
    /// from a higher floor needs a row of its own.
    /// </summary>
    private const string RegistryHoldsTheServices =
        "the registry holds a direct reference to each core service, the ads and analytics among them";

    /// <summary>
    /// Allows MenuManagerBase only, unlike the state machine and the dispatcher, which may also
    /// name the screen types.
    /// </summary>
    private const string AdapterOpensTheConsentScreen =
        "the mediation adapter opens the consent screen by name when its SDK is ready, as the state machine opens its screens";

    private const string DispatcherTogglesTheConsentScreenByName =
        "the developer dispatcher opens and closes the consent screen by name, as the state machine opens its screens";

    // Upward uses accepted on purpose, each with its reason.
    private static readonly AllowedUpwardUse[] AllowedUpwardUses =
    [
        new("HUDVariablesEditorBase", "AnimationData", HudGroupCarriesFlightRecords),
        new("HUDVariablesEditorBase.EarnObjectData", "EarnObjectUIAnimData", HudGroupCarriesFlightRecords),
        new("HUDVariablesEditorBase.EarnObjectData", "eCoinSenderType", HudGroupCarriesFlightRecords),
        new("HUDVariablesEditorBase.EarnObjectData.EarnObjectUIAnimDataDict", "EarnObjectUIAnimData", HudGroupCarriesFlightRecords),
        new("HUDVariablesEditorBase.EarnObjectData.EarnObjectUIAnimDataDict", "eCoinSenderType", HudGroupCarriesFlightRecords),
        new("MiniGameVariablesEditor", "MiniGameVariablesEditor.DiaperChangeGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "MiniGameVariablesEditor.TrashThrowGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "FeedingGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "SleepGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "TickleGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "WalkGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "PaintingGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "FidgeGamesVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "FaceCryVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "CollectTrashVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "CleaningGameVariables", EachMiniGameBringsItsGroup),
        new("MiniGameVariablesEditor", "FixToysVariables", EachMiniGameBringsItsGroup),
        new("GameConfig", "ColorSchemeAsset", ConfigurationCarriesTheThemes),
        new("GameManager", "MenuManagerBase", StateMachineOpensItsScreensByName),
        new("GameManager", "MenuScreenBase", StateMachineOpensItsScreensByName),
        new("GameManager", "MenuScreensRefs", StateMachineOpensItsScreensByName),
        new("RemoteSettingsManager", "AnalyticsManagerBase", RemoteSettingsStartThePlatform),
        new("ManagersBase", "AdsManager", RegistryHoldsTheServices),
        new("ManagersBase", "AnalyticsManager", RegistryHoldsTheServices),
        new("MAXMediation", "MenuManagerBase", AdapterOpensTheConsentScreen),
        new("ShortcutsManagerBase", "MenuManagerBase", DispatcherTogglesTheConsentScreenByName),
        new("ShortcutsManagerBase", "MenuScreensRefs", DispatcherTogglesTheConsentScreenByName),
        new("ShortcutsManagerBase", "MenuScreenBase", DispatcherTogglesTheConsentScreenByName),
    ];

    /// <summary>
    /// Compiler-made types are passed in as well, so that a use inside a lambda is charged to the
    /// written type around it. The message lists every violation, so one run shows them all.
    /// </summary>
    [Fact]
    public void No_floor_uses_a_floor_above_it()
    {
        using ModuleDefinition game = CompiledModule.ReadWithSymbols(typeof(GameAssembly));

        IReadOnlyList<string> violations = GameChecker().UpwardUses(game.GetTypes());

        Assert.True(violations.Count == 0, $"{violations.Count} uses of a floor above:\n{string.Join('\n', violations)}");
    }

    /// <summary>
    /// Backs up the upward-use test: a type without a floor has a null height, and comparing null
    /// with a number is false, so its upward uses would pass unnoticed there.
    /// </summary>
    [Fact]
    public void Every_game_type_sits_in_a_folder_on_a_floor()
    {
        using ModuleDefinition game = CompiledModule.ReadWithSymbols(typeof(GameAssembly));

        IReadOnlyList<string> unplaced = GameChecker().UnplacedTypes(game.GetTypes());

        Assert.True(unplaced.Count == 0, $"{unplaced.Count} types on no floor:\n{string.Join('\n', unplaced)}");
    }

    [Fact]
    public void Every_game_type_lives_in_its_floors_namespace()
    {
        using ModuleDefinition game = CompiledModule.ReadWithSymbols(typeof(GameAssembly));
        var placer = new TypePlacer(new SourceTree("src/BabyDays.Game"));

        // Only the first folder segment counts, so a type in ui/menus must live in exactly
        // BabyDays.Game.UI. Nested types are skipped because their namespace is that of the type
        // around them. Types with no folder, or directly in the source root, drop out here, while
        // a folder missing from FloorNamespaces yields a null namespace and is reported as "no
        // floor".
        string[] strays = [.. game.GetTypes()
            .Where(type => type.DeclaringType is null && HandWrittenTypes.IsHandWritten(type))
            .Select(type => (Type: type, Floor: placer.FolderOf(type)?.Split('/')[0]))
            .Where(placed => placed.Floor is { Length: > 0 } floor
                && placed.Type.Namespace != FloorNamespaces.GetValueOrDefault(floor)
                && !IsOnAnyFloor(placed.Type.Namespace))
            .Select(placed => $"{placed.Floor}: {placed.Type.FullName} belongs in {FloorNamespaces.GetValueOrDefault(placed.Floor!, "no floor")}")];

        Assert.True(strays.Length == 0, $"{strays.Length} types outside their floor's namespace:\n{string.Join('\n', strays)}");
    }

    /// <summary>
    /// The added dot lets in VarnelSDKSlim.Ads, say, but not a namespace that merely begins with
    /// the same letters.
    /// </summary>
    private static bool IsOnAnyFloor(string i_Namespace) =>
        NamespacesOnAnyFloor.Contains(i_Namespace) || i_Namespace.StartsWith(SdkNamespace + ".", StringComparison.Ordinal);

    /// <summary>
    /// The source root must be the folder that directly holds the floor folders, since folder names
    /// are matched against GameFloors relative to it.
    /// </summary>
    private static FloorChecker GameChecker() =>
        new(new TypePlacer(new SourceTree("src/BabyDays.Game")), GameFloors, AllowedUpwardUses);
}
