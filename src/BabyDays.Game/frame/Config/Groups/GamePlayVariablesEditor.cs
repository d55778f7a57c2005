using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class GamePlayVariablesEditor : GamePlayVariablesEditorBase
{
    public DefaultTween DefaultAppearTween = new();
    public DefaultTween DefaultDisappearTween = new();
    public DefaultTween DefaultColorChangeTween = new();
    public List<Color> BodyColors = [];
    public List<Color> HairColors = [];

    /// <summary>Names of the procedural eye textures the baby can wear.</summary>
    public List<string> EyeTextures = [];
}
