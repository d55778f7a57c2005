using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

public class FloorDirectionTests
{
    // Lowest first: a folder may use its own floor and the ones before it.
    private static readonly FloorOrder GameFloors =
        new("frame", "services", "ui", "dayflow", "minigames", "theming", "devtools", "content", "Hosting");

    // Upward uses accepted on purpose, each with its reason.
    private static readonly AllowedUpwardUse[] AllowedUpwardUses = [];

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
