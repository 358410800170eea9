namespace Quillane.Pilot;

/// <summary>Works the mouse and the keys as a player would. It never calls a handler.</summary>
sealed class Hand(Session session, int seed)
{
    const float Patience = 60;

    /// <summary>A target that never comes to rest is pressed on the move after this many frames.</summary>
    const int FramesToSettle = 30;

    const int FramesOfDrag = 10;

    /// <summary>The time that a drag's end is held, so that a list moves by the distance asked and is not flung.</summary>
    const float RestSeconds = 0.25f;

    /// <summary>Game seconds with nothing to press but the shade of an overlay, after which a player is stuck.</summary>
    const float StuckSeconds = 30;

    readonly Random _random = new(seed);

    public void Hold(Word target, float seconds, Action? beforeRelease = null) =>
        Stroke(Reach(target), Vector2.Zero, seconds, beforeRelease);

    public void Drag(Word target, Vector2 offset) => Stroke(Reach(target), offset, RestSeconds);

    public void TurnWheel(Word target, float notches)
    {
        Mouse.ReportMove(Reach(target));
        Mouse.ReportWheel(notches);
        session.Step(2);
    }

    public void Type(string text)
    {
        session.Await(
            Patience,
            () =>
                Sight.InputObstacle()
                ?? (WidgetInput.Selected is null ? "nothing has the focus; click a field first" : null)
        );
        session.Typed.Add(text);
        Keys.ReportText(text);
        session.Step(2);
    }

    public void Press(string keyName)
    {
        if (!Enum.TryParse<Key>(keyName, ignoreCase: true, out var key) || !Enum.IsDefined(key))
            throw new JourneyException($"The keys are: {string.Join(", ", Enum.GetNames<Key>())}.");
        Tap(key);
    }

    public void Back()
    {
        session.Await(Patience, () => Sight.InputObstacle() ?? (WidgetInput.IgnoreKeys ? "keys are ignored" : null));
        Tap(Key.Escape);
    }

    /// <summary>Mostly presses things that answer, and does not wait for the game to be ready.</summary>
    /// <returns>The moves left when the game quit, through its own quit button, before all were made.</returns>
    public int Monkey(int moves)
    {
        float? stuckSince = null;
        var overlay = new OverlayWatch(StuckSeconds);
        for (var move = 0; move < moves; move++)
        {
            if (App.QuitRequested)
                return moves - move;
            var targets = WidgetQuery.Targets();
            stuckSince = IsStuck(targets) ? stuckSince ?? Clock.RealTime : null;
            if (Clock.RealTime - stuckSince >= StuckSeconds && Session.Pending() is null)
                throw new JourneyException(
                    $"For {StuckSeconds:0} game seconds the player has had nothing to press but the shade of an overlay."
                );
            if (overlay.Check(targets) is { } stuck)
                throw new JourneyException(stuck);
            var (roll, anywhere) = (
                _random.Next(100),
                new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size
            );
            var target =
                targets.Count > 0 && roll < 75 ? targets[_random.Next(targets.Count)] : default(VisibleTarget?);
            Log.Info($"(monkey {move + 1}: {(roll >= 90 ? "back" : target?.Object.Path ?? $"{anywhere:0}")})");
            overlay.WillPress(roll < 80 ? target : null, back: roll >= 90);
            if (roll >= 90)
                Tap(Key.Escape);
            else if (roll >= 80)
                Stroke(anywhere, new(_random.Next(-300, 300), _random.Next(-400, 400)), 0);
            else
                Stroke(target?.Point ?? anywhere, Vector2.Zero, 0);
            session.Step(_random.Next(12));
        }
        return 0;
    }

    /// <summary>Input is switched off for no request, or every target is the shade behind a popup.</summary>
    static bool IsStuck(List<VisibleTarget> targets) =>
        !Background.IsBusy
        && (
            WidgetInput.IgnoreAllEvents
            || targets.TrueForAll(target => target.Object.Get<HitArea>() is { IsModal: true })
        );

    void Tap(Key key)
    {
        Keys.ReportKey(key, held: true);
        session.Step();
        Keys.ReportKey(key, held: false);
        session.Step();
    }

    void Stroke(Vector2 start, Vector2 offset, float holdSeconds, Action? beforeRelease = null)
    {
        Mouse.ReportMove(start);
        Mouse.ReportButton(held: true);
        session.Step();
        for (var frame = 1; frame <= FramesOfDrag && offset != Vector2.Zero; frame++)
        {
            Mouse.ReportMove(start + offset * frame / FramesOfDrag);
            session.Step();
        }
        session.Run(holdSeconds);
        beforeRelease?.Invoke();
        Mouse.ReportButton(held: false);
        session.Step();
        // A finger that has been lifted hovers over nothing.
        Mouse.ReportMove(new(-1));
        session.Step();
    }

    /// <summary>
    /// Waits until the target is on screen, uncovered and at rest, and input is accepted. A screen point is at rest
    /// from the start, so that it is pressed in the very frame that input is taken: in a pause of a few frames too.
    /// </summary>
    Vector2 Reach(Word target)
    {
        Vector2? point = null;
        var framesSeen = 0;
        var isPoint = Sight.IsPoint(target);
        session.Await(
            Patience,
            () =>
            {
                var (before, obstacle) = (point, Sight.InputObstacle());
                point = obstacle is null ? Sight.Locate(target) : null;
                framesSeen = point is null ? 0 : framesSeen + 1;
                if (point is not { } now)
                    return obstacle ?? $"{target} cannot be pressed";
                var isAtRest = isPoint || (before is { } earlier && Vector2.Distance(earlier, now) < 0.5f);
                return isAtRest || framesSeen > FramesToSettle ? null : $"{target} is moving";
            },
            hint: () => Sight.Explain(target)
        );
        return point!.Value;
    }
}
