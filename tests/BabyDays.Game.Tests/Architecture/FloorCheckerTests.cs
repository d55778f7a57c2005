/*
 * Exercises FloorChecker on a small set of fixture types whose violations are known in advance.
 * The test assembly is read as a module, narrowed to the fixture namespace, and checked with
 * floors and folders that belong to the fixture alone. One test passes no exceptions and the other
 * passes a single allowed pair, so the two expected lists differ by exactly that line.
 */
using BabyDays.Game.Tests.Architecture.FloorFixture;
using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

/// <summary>Runs the checker over the fixture folders beside this file, where `low` sits below `high`.</summary>
public class FloorCheckerTests
{
    private static readonly FloorOrder FixtureFloors = new("low", "high");

    [Fact]
    public void Upward_uses_in_bodies_lambdas_and_signatures_are_reported_and_downward_uses_pass()
    {
        using ModuleDefinition tests = CompiledModule.ReadWithSymbols(typeof(LowCaller));

        // The whole list is compared, in ordinal order, so a downward use reported by mistake
        // would fail the test too.
        IReadOnlyList<string> violations = FixtureChecker([]).UpwardUses(FixtureTypes(tests));

        Assert.Equal(
            [
                "low: LowCaller uses high: HighCounter",
                "low: LowDeferredCaller uses high: HighCounter",
                "low: LowSignature uses high: eHighKind",
            ],
            violations);
    }

    [Fact]
    public void An_allowed_pair_is_left_out_and_only_that_pair()
    {
        using ModuleDefinition tests = CompiledModule.ReadWithSymbols(typeof(LowCaller));
        // An exception matches on user and used type together: LowDeferredCaller still gets its
        // line for the same HighCounter.
        AllowedUpwardUse allowed = new(nameof(LowCaller), nameof(HighCounter), "the fixture allows it");

        IReadOnlyList<string> violations = FixtureChecker([allowed]).UpwardUses(FixtureTypes(tests));

        Assert.Equal(["low: LowDeferredCaller uses high: HighCounter", "low: LowSignature uses high: eHighKind"], violations);
    }

    private static FloorChecker FixtureChecker(AllowedUpwardUse[] i_Allowed) =>
        new(new TypePlacer(new SourceTree("tests/BabyDays.Game.Tests/Architecture/FloorFixture")), FixtureFloors, i_Allowed);

    /// <summary>
    /// Compiler-made closure types nested in the fixture types share this prefix and must stay in,
    /// because the checker follows only the types it is given and would otherwise miss uses inside
    /// lambdas.
    /// </summary>
    private static IEnumerable<TypeDefinition> FixtureTypes(ModuleDefinition i_Tests) =>
        i_Tests.GetTypes().Where(type => type.FullName.StartsWith(typeof(LowCaller).Namespace + ".", StringComparison.Ordinal));
}
