using Mono.Cecil;

namespace BabyDays.Game.Tests.Architecture;

internal static class CompiledModule
{
    /// <summary>The compiled module that holds a type, as the tests load it, read with its debug symbols.</summary>
    public static ModuleDefinition ReadWithSymbols(Type i_TypeInIt) =>
        ModuleDefinition.ReadModule(i_TypeInIt.Assembly.Location, new ReaderParameters { ReadSymbols = true });
}
