using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The room's furniture and toys earned so far: the earned groups are shown at start, and each
/// room level-up grows the next group in, shrinking away the pieces it replaces.
/// </summary>
public class RoomManager : Behaviour
{
    public const float GrowSeconds = 0.5f;

    public List<UpgradeObjectData> m_UpgradeObjects = [];

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnRoomLevelUpHandler;

    /// <summary>
    /// Records each unlocked piece's authored scale as the size it grows to, and makes the endings
    /// that grow a replacing piece in once its old one has shrunk away, so a level-up makes none.
    /// </summary>
    public void SetRef()
    {
        foreach (UpgradeObjectData entry in m_UpgradeObjects)
        {
            entry.UnlockedObjectSizes.Clear();
            entry.OpenPieceEndings.Clear();
            for (int i = 0; i < entry.UnlockedObjects.Count; i++)
            {
                entry.UnlockedObjectSizes.Add(entry.UnlockedObjects[i].LocalScale);
                int index = i;
                entry.OpenPieceEndings.Add(() => openPiece(entry, index));
            }
        }
    }

    protected override void OnEnable()
    {
        showEarnedGroups();
        LevelManager.OnRoomLevelUp += m_OnRoomLevelUpHandler ??= onRoomLevelUp;
    }

    protected override void OnDisable() => LevelManager.OnRoomLevelUp -= m_OnRoomLevelUpHandler;

    private void showEarnedGroups()
    {
        int earned = Math.Min(StorageManager.Instance.RoomLevel, m_UpgradeObjects.Count);
        for (int i = 0; i < earned; i++)
        {
            UpgradeObjectData entry = m_UpgradeObjects[i];
            for (int j = 0; j < entry.UnlockedObjects.Count; j++)
            {
                if (entry.HasOldObject)
                {
                    entry.OldObjects[j].SceneObject.SetActive(false);
                }
                entry.UnlockedObjects[j].SceneObject.SetActive(true);
            }
        }
    }

    private void onRoomLevelUp()
    {
        // The stored level comes from the preference file: a negative one counts as a fresh room.
        int level = Math.Max(StorageManager.Instance.RoomLevel, 0);
        if (level >= m_UpgradeObjects.Count)
        {
            return;
        }
        UpgradeObjectData entry = m_UpgradeObjects[level];
        for (int i = 0; i < entry.UnlockedObjects.Count; i++)
        {
            if (entry.HasOldObject)
            {
                replacePiece(entry, i);
            }
            else
            {
                openPiece(entry, i);
            }
        }
        StorageManager.Instance.RoomLevel = level + 1;
    }

    private void replacePiece(UpgradeObjectData i_Entry, int i_Index) =>
        i_Entry.OldObjects[i_Index].TweenScale(Vector3.Zero, GrowSeconds)
            .SetEase(GameConfig.Instance.GamePlay.DefaultDisappearTween.Easing)
            .OnComplete(i_Entry.OpenPieceEndings[i_Index]);

    private static void openPiece(UpgradeObjectData i_Entry, int i_Index)
    {
        Transform piece = i_Entry.UnlockedObjects[i_Index];
        piece.SceneObject.SetActive(true);
        piece.LocalScale = Vector3.Zero;
        piece.TweenScale(i_Entry.UnlockedObjectSizes[i_Index], GrowSeconds).SetEase(GameConfig.Instance.GamePlay.DefaultAppearTween.Easing);
    }

    /// <summary>One room level's group. With <see cref="HasOldObject"/>, <c>OldObjects[i]</c> gives way to <c>UnlockedObjects[i]</c>.</summary>
    public class UpgradeObjectData
    {
        public List<Transform> UnlockedObjects = [];
        public List<Vector3> UnlockedObjectSizes = [];
        public bool HasOldObject;
        public List<Transform> OldObjects = [];

        /// <summary>Grows <c>UnlockedObjects[i]</c> in; made once by <see cref="SetRef"/>.</summary>
        public List<Action> OpenPieceEndings = [];
    }
}
