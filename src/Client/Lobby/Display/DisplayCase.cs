/*
 * Fills the stands from the saved deck on waking, then turns the whole table so that the chosen
 * stand faces the camera. A drag adds to a running weight; once it passes the threshold at the
 * drag's end, the neighbouring stand is selected and a turn is set up, which OnFrame then eases
 * along until CompleteRotate shows the heroine's emotion. The index of the chosen stand is static
 * and shared by successive lobbies, so OnAwake brings it back into range before OnStart uses it.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.Story;
using Quillane.Client.Theme;

namespace Quillane.Client.Lobby;

/// <summary>
/// The lobby's turntable: the heroines of the saved story deck on its stands, turned by a flick, one facing the camera.
/// </summary>
public sealed class DisplayCase : MonoBase
{
    static int m_CurrentDisplayStand;

    public Ease DragEaseMode = Ease.OutFlash;

    /// <summary>Seconds that a turn takes.</summary>
    public float ShowCaseRotationSpeed = 0.4f;

    /// <summary>The sideways drag, in screen units, that a flick must pass.</summary>
    public float AvailableFlickAmount = 50;

    public Camera MainCamera = null!;
    public DisplayTag DisplayTag = null!;
    public DisplayStand[] DisplayStands = [];
    public MainLoveEmotion? m_LoveEmotion;
    public SceneObject? m_RotationSound;
    public SoundSource? m_AudioSource;

    /// <summary>The sideways drag since the last flick that turned the table.</summary>
    public float DragWeight;

    bool m_UserZedazarTouch = true;
    /// <summary>
    /// Stands are filled from index 0 without gaps, so this is both the number of heroines and the
    /// first empty index.
    /// </summary>
    int m_DisplayPlayerCount;
    bool m_Dragging;

    /// <summary>The yaw at which the turning started, where it will end, and how far it is.</summary>
    (float From, float To, float Elapsed)? m_Turn;

    /// <summary>
    /// The yaw last set. During a turn it may lie outside 0 to 360, which lets a turn pass the full
    /// circle without jumping back.
    /// </summary>
    float m_Yaw;

    static DisplayCase() => Runtime.Defaults(() => m_CurrentDisplayStand = 0);

    /// <summary>The stand that faces the camera. It outlives the lobby, so the lobby reopens on the same heroine.</summary>
    public static int CurrentIndex
    {
        get => m_CurrentDisplayStand;
        set => m_CurrentDisplayStand = value;
    }

    /// <summary>
    /// Needs at least one stand and an index within the array; it does not check either.
    /// </summary>
    public DisplayStand CurrentStand => DisplayStands[CurrentIndex];

    public int DisplayPlayerCount => m_DisplayPlayerCount;

    public bool UseDisplayDragCase => m_DisplayPlayerCount > 1;

    public bool UseZedazarTouch
    {
        get => m_UserZedazarTouch;
        set
        {
            m_UserZedazarTouch = value;
            foreach (var stand in DisplayStands)
                stand.LocatedActor?.UseInteractor = value;
        }
    }

    /// <summary>The characters of the saved story deck that the player owns, in deck order.</summary>
    public static List<CharacterPacket> DeckCharacters()
    {
        var data = Networker.Data;
        if (!data.HasEntry(DataKeys.UserBattleDecks) || !data.HasEntry(DataKeys.Characters))
            return [];
        var decks = data.Find(DataKeys.UserBattleDecks);
        if (decks.Length == 0)
            return [];
        // A saved value that does not parse gives 0; an id that matches no deck falls back to the
        // first deck.
        _ = ulong.TryParse(PrefsStore.GetString("savedeck_1", "0"), out var savedId);
        var deck = Array.Find(decks, deck => deck.deckId == savedId) ?? decks[0];
        var characters = data.Find(DataKeys.Characters);
        // Slots whose character is not found drop out and the rest close up: five slots with one
        // unowned id give four characters.
        return
        [
            .. new[] { deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4 }
                .Select(id => Array.Find(characters, character => character.CharId == id))
                .OfType<CharacterPacket>(),
        ];
    }

    public DisplayStand NextStand()
    {
        // The old stand must be deselected before the index moves, since CurrentStand reads the
        // index. At least one heroine must be placed, or the remainder below divides by zero.
        CurrentStand.Select = false;
        CurrentIndex = (CurrentIndex + 1) % m_DisplayPlayerCount;
        CurrentStand.Select = true;
        return CurrentStand;
    }

    public DisplayStand PrevStand()
    {
        CurrentStand.Select = false;
        // The count is added first because a remainder in C# keeps the sign: with three heroines,
        // index 0 gives (0 - 1 + 3) % 3 = 2, not -1.
        CurrentIndex = (CurrentIndex - 1 + m_DisplayPlayerCount) % m_DisplayPlayerCount;
        CurrentStand.Select = true;
        return CurrentStand;
    }

    public void IndicatersDeactive()
    {
        foreach (var stand in DisplayStands)
            stand.IndicaterDeactive();
    }

    public LobbyPlayer? CreateUserActor(CharacterPacket packet, int playerIndex)
    {
        // Null when the character's data, its resource row, a model or the player on it is
        // lacking; OnAwake then gives the stand to the next character.
        if (
            packet.DatasetId.FindCharacterData() is not { } data
            || DataStorage.Find<CharResourceData>(data.BaseResource) is not { ID: > 0 } resource
            || ObjectPoolHouse.LobbyModels.Acquire(resource.LobbyResource) is not { } model
            || model.Get<LobbyPlayer>() is not { } player
        )
            return null;
        player.CharacterInfo = packet;
        player.InitData(packet.DatasetId, playerIndex);
        if (player.Started)
            player.ApplyDesignedData();
        return player;
    }

    /// <summary>
    /// The angle between the ways from the case to the stand and to the camera, measured the other way round when the
    /// stand lies on the other side than the sign says.
    /// </summary>
    public float CalculateRotation(DisplayStand focused, float direction)
    {
        var toStand = focused.Object.Position - Object.Position;
        var toCamera = MainCamera.Object.Position - Object.Position;
        var angle = toStand.AngleTo(toCamera);
        var side = Vector3.Dot(Vector3.Cross(toStand, toCamera), Object.Up);
        // An angle of 90 on the other side becomes 270. When both ways coincide, the side is 0 and
        // differs from any nonzero direction, so the resulting 360 is brought back to 0.
        if (MathF.Sign(side) != MathF.Sign(direction))
        {
            angle = 360 - angle;
            if (angle > 359.9999f)
                angle -= 360;
        }
        return angle;
    }

    public void OnDragStart() { }

    public void OnDragging(Vector2 delta)
    {
        if (m_UserZedazarTouch)
            DragWeight += delta.X;
    }

    /// <summary>Short drags one way add up until they pass the threshold; drags the other way take away.</summary>
    public void OnDragEnd()
    {
        // The weight is kept when it falls short: two drags of -30 make -60 and turn the table,
        // while exactly 50 does not.
        if (!m_UserZedazarTouch || MathF.Abs(DragWeight) <= AvailableFlickAmount)
            return;
        var next = DragWeight < 0;
        var extra = 0f;
        // Must be decided before the index moves. Stepping from the last stand to a first one at
        // angle 0 then aims at 360 instead of 0, so the table keeps its direction.
        if (m_DisplayPlayerCount <= 3)
        {
            if (next && CurrentIndex == m_DisplayPlayerCount - 1)
                extra = 360;
            else if (!next && CurrentIndex == 0)
                extra = -360;
        }
        var stand = next ? NextStand() : PrevStand();
        StartRotate();
        // With a target of 350 and a yaw of 10, the turn starts at 370 and covers 20 degrees
        // instead of 340.
        var target = extra + stand.Angle;
        // Without an extra turn the table goes the shortest way round.
        var from = extra != 0 ? m_Yaw : target + Maths.DeltaAngle(target, m_Yaw);
        m_Turn = (from, target, 0);
        DragWeight = 0;
        ApplyPlayerNameTag();
        m_AudioSource?.Stop();
        // Switched off first, so that switching it on takes effect even if the last turn left it
        // active.
        m_RotationSound?.Deactivate();
        m_RotationSound?.Activate();
    }

    public void StartRotate() => m_LoveEmotion?.DisplayHide();

    public void CompleteRotate()
    {
        // Without love data for the heroine the emotion is not displayed again after StartRotate
        // has hidden it.
        if (
            CurrentStand.LocatedActor?.DesignedData is { } data
            && LoveManager.LoveInfos.TryGetValue(data.AttractID, out var info)
        )
            m_LoveEmotion?.Display(info.State);
        if (CurrentIndex == 0)
            SetYaw(0);
    }

    public void PlayVoice()
    {
        if (m_AudioSource is null || (TutorialManager.Instance is { CurrentTutorialID: > 0, SkipTutorial: false }))
            return;
        if (CurrentStand.LocatedActor?.CharacterInfo is not { } packet)
            return;
        var attractId = LoveManager.FindAttractID(packet.DatasetId);
        // A heroine without love data speaks from the set for level 1.
        var row = LoveManager.LoveInfos.TryGetValue(attractId, out var info)
            ? LoveManager.FindSetData(info)
            : LoveManager.FindSetDataByLevel(attractId, 1);
        PlayVoiceByDialogueSetData(row, attractId);
    }

    public void PlayVoiceByDialogueSetData(AttractDialogueSetData? row, int attractId)
    {
        if (row is null)
            return;
        var version = CurrentStand.LocatedActor?.DesignedData?.VersionCharIndex ?? 0;
        var weather = WeatherReporter.Instance?.State ?? eWeatherState.None;
        PlayAudio(LobbyVoice.Choose(row, attractId, LoveManager.FindVoiceType(version), weather));
    }

    public void PlayAudio(string path)
    {
        if (m_AudioSource is not null && path.IsValidText() && Resources.Find<Sound>(path) is { } clip)
            DevelopExtensions.PlayVioce(m_AudioSource, clip);
    }

    public void ApplyPlayerNameTag()
    {
        // The index can point at an empty stand when no heroine was placed; the tag is then hidden
        // rather than left with old values.
        if (
            CurrentIndex >= m_DisplayPlayerCount
            || CurrentStand.LocatedActor is not { DesignedData: { } data, CharacterInfo: { } packet }
        )
        {
            DisplayTag.Object.Deactivate();
            return;
        }
        DisplayTag.Object.Activate();
        DisplayTag.NormalName = data.Name.FindDescription();
        DisplayTag.EnglishName = data.EngName.FindDescription();
        DisplayTag.ApplyGradeStarEffects(data.Arousal, packet.Grade);
        DisplayTag.Level = packet.Level;
        DisplayTag.Grade = packet.Grade;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_DisplayPlayerCount = 0;
        foreach (var packet in DeckCharacters())
        {
            if (m_DisplayPlayerCount >= DisplayStands.Length)
                break;
            // The count grows only after a heroine is placed, so a failed one leaves no empty
            // stand between others.
            if (CreateUserActor(packet, m_DisplayPlayerCount) is not { } actor)
                continue;
            DisplayStands[m_DisplayPlayerCount].LocatePlayer(actor);
            m_DisplayPlayerCount++;
        }
        for (var empty = m_DisplayPlayerCount; empty < DisplayStands.Length; empty++)
            DisplayStands[empty].IndicaterDeactive();
        // The index may come from a lobby with a larger deck: index 4 with three heroines now
        // placed starts again at 0.
        if (CurrentIndex >= m_DisplayPlayerCount)
            CurrentIndex = 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_DisplayPlayerCount == 0)
        {
            DisplayTag.Object.Deactivate();
            return;
        }
        CurrentStand.Select = true;
        SetYaw(CurrentStand.Angle);
        // Has to come before PlayVoice, which stays silent without a source.
        m_AudioSource ??= Get<SoundSource>();
        ApplyPlayerNameTag();
        CompleteRotate();
        PlayVoice();
    }

    /// <summary>Follows the finger that went down beside the widgets, and turns the table.</summary>
    protected override void OnFrame()
    {
        if (m_Turn is var (from, to, elapsed))
        {
            elapsed += Clock.Delta;
            // A duration of zero or less finishes the turn in this frame and avoids dividing by
            // zero.
            var share = ShowCaseRotationSpeed > 0 ? Maths.Clamp(elapsed / ShowCaseRotationSpeed, 0, 1) : 1;
            SetYaw(from + (to - from) * DragEaseMode.At(share));
            m_Turn = share < 1 ? (from, to, elapsed) : null;
            if (m_Turn is null)
            {
                // A target beyond the circle is folded back, 420 to 60 or -120 to 240, so that the
                // next turn starts from an ordinary yaw.
                SetYaw(Maths.Repeat(to, 360));
                CompleteRotate();
            }
        }

        // Checked after the turn has advanced, so a running turn goes on without a finger on the
        // screen.
        if (!UseDisplayDragCase || Touches.Count == 0)
            return;
        var touch = Touches.Get(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                m_Dragging = EventCamera.Pick(touch.Position).Target is null;
                if (m_Dragging)
                    OnDragStart();
                break;
            case TouchPhase.Moved when m_Dragging:
                OnDragging(touch.Delta);
                break;
            // A cancelled touch ends the drag like a lifted finger, so it can still turn the
            // table.
            case TouchPhase.Ended or TouchPhase.Canceled when m_Dragging:
                m_Dragging = false;
                OnDragEnd();
                break;
        }
    }

    void SetYaw(float yaw)
    {
        m_Yaw = yaw;
        Object.LocalRotation = Quaternion.Euler(0, yaw, 0);
    }
}
