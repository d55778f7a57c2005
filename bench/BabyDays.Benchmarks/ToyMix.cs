namespace BabyDays.Benchmarks;

/// <summary>What the frame benchmark's toys are made of.</summary>
public enum ToyMix
{
    /// <summary>Blocks, balls, tins and dolls: about 500,000 vertices, as a crowded room would have.</summary>
    Mixed,

    /// <summary>Blocks only, 12,000 vertices: the GL work shrinks, so the engine's own share shows most.</summary>
    Blocks,
}
