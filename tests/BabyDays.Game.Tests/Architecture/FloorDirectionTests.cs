using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

public class FloorDirectionTests
{
    // Lowest first: a folder may use its own floor and the ones before it.
    private static readonly FloorOrder GameFloors =
        new("frame", "services", "ui", "dayflow", "minigames", "theming", "devtools", "content", "Hosting");

    private const string HudGroupCarriesFlightRecords =
        "the HUD group only carries the collectables' and coins' animation records; each record lives beside the flight that plays it";

    private const string EachMiniGameBringsItsGroup =
        "each minigame's folder holds its own part of the minigames' group, so a new minigame touches only its folder";

    private const string StateMachineOpensItsScreensByName =
        "the state machine opens its end screens by name and asks whether the revive screen is open; the menus are its view";

    private const string RemoteSettingsStartThePlatform =
        "remote settings own the one client that starts the platform and announce it on the analytics manager, where listeners find it";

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
        new("GameManager", "MenuManagerBase", StateMachineOpensItsScreensByName),
        new("GameManager", "MenuScreenBase", StateMachineOpensItsScreensByName),
        new("GameManager", "MenuScreensRefs", StateMachineOpensItsScreensByName),
        new("RemoteSettingsManager", "AnalyticsManagerBase", RemoteSettingsStartThePlatform),
    ];

    [Fact]
    public void No_floor_uses_a_floor_above_it()
    {
        using ModuleDefinition game = CompiledModule.ReadWithSymbols(typeof(GameAssembly));

        IReadOnlyList<string> violations = GameChecker().UpwardUses(game.GetTypes());

        Assert.True(violations.Count == 0, $"{violations.Count} uses of a floor above:\n{string.Join('\n', violations)}");
    }

    [Fact]
    public void Every_game_type_sits_in_a_folder_on_a_floor()
    {
        using ModuleDefinition game = CompiledModule.ReadWithSymbols(typeof(GameAssembly));

        IReadOnlyList<string> unplaced = GameChecker().UnplacedTypes(game.GetTypes());

        Assert.True(unplaced.Count == 0, $"{unplaced.Count} types on no floor:\n{string.Join('\n', unplaced)}");
    }

    private static FloorChecker GameChecker() =>
        new(new TypePlacer(new SourceTree("src/BabyDays.Game")), GameFloors, AllowedUpwardUses);
}
