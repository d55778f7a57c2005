namespace BabyDays.Platform.Rendering;

/// <summary>
/// A picture that a camera draws into instead of the screen (<see cref="Camera.TargetTexture"/>),
/// and that materials can show like any texture. Its pixels live on the GPU; ask for them with
/// <see cref="RequestReadback"/> and read <see cref="Readback"/> once <see cref="ReadbackCompleted"/> fires.
/// </summary>
public sealed class RenderTexture(int width, int height, string name = "Render Texture") : Texture(width, height, name)
{
    /// <summary>Set until the backend has drawn into the texture and copied the picture back.</summary>
    public bool ReadbackRequested { get; private set; }

    /// <summary>The last picture copied back, top row first like every <see cref="Texture2D"/>; null before the first.</summary>
    public Texture2D? Readback { get; private set; }

    /// <summary>The pixels of the picture drawn this frame have arrived in <see cref="Readback"/>.</summary>
    public event Action<RenderTexture>? ReadbackCompleted;

    /// <summary>Copies the picture back after the next frame draws into it (a GPU stall, so only on demand).</summary>
    public void RequestReadback() => ReadbackRequested = true;

    /// <summary>
    /// For the render backend: hands over the drawn pixels in the GPU's order, bottom row first;
    /// they are stored top row first.
    /// </summary>
    public void CompleteReadback(ReadOnlySpan<Color32> bottomUpRows)
    {
        if (bottomUpRows.Length != Width * Height)
        {
            throw new ArgumentException($"{bottomUpRows.Length} pixels for a {Width}×{Height} render texture", nameof(bottomUpRows));
        }
        Readback ??= new Texture2D(Width, Height, name: Name + " Readback");
        Span<Color32> rows = Readback.Edit();
        for (int y = 0; y < Height; y++)
        {
            bottomUpRows.Slice((Height - 1 - y) * Width, Width).CopyTo(rows.Slice(y * Width, Width));
        }
        ReadbackRequested = false;
        ReadbackCompleted?.Invoke(this);
    }
}
