namespace Quillane.Client.Theme;

/// <summary>The modifiers that connect a piece to fields, components and handlers. Each returns the piece.</summary>
public static class Wiring
{
    extension<T>(T piece)
        where T : Component
    {
        public T Named(string name) => piece.Do(_ => piece.Object.Name = name);

        public T Do(Action<T> change)
        {
            change(piece);
            return piece;
        }

        /// <summary>Gives the piece's object to a field.</summary>
        public T As(out SceneObject field)
        {
            field = piece.Object;
            return piece;
        }

        /// <summary>Gives a field the first component of its type on the piece or in it.</summary>
        public T As<TPart>(out TPart field)
            where TPart : Component
        {
            field =
                piece.GetInChildren<TPart>(includeInactive: true)
                ?? throw new InvalidOperationException($"{piece} holds no {typeof(TPart).Name}.");
            return piece;
        }

        /// <summary>Attaches a new component of the field's type, and gives it to the field.</summary>
        public T With<TPart>(out TPart field)
            where TPart : Component, new()
        {
            field = piece.Object.Add<TPart>();
            return piece;
        }

        /// <summary>Attaches a component.</summary>
        public T With(Component part) => piece.Do(_ => piece.Object.Add(part));

        /// <summary>Stops the pointer without answering it.</summary>
        public T Blocks() => piece.Inside(widget => widget.Object.GetOrAdd<HitArea>());

        /// <summary>Makes the piece a button if it is none yet, and adds to its click list.</summary>
        public T OnClick(Action? handler)
        {
            if (piece.Get<Button>() is not { } button)
            {
                piece.Blocks().Get<HitArea>()!.MinSize = new(Space.Target);
                // Something wide would move its edges too far.
                bool wide =
                    Widget.Of(piece.Object) is { WidthRule: Sizing.Fill } or { WidthRule: Sizing.Fixed, Width: > 320 };
                button = piece.Object.Add(new Button { Sound = UiSound.Click, Give = wide ? 0.02f : 0.05f });
            }
            button.Clicked.Add(handler);
            return piece;
        }

        /// <summary>For a handler that is told which object was clicked.</summary>
        public T OnClick(Action<SceneObject> handler) => piece.OnClick(() => handler(piece.Object));

        public T OnPress(Action handler) => piece.Listening(events => events.Pressed.Add(handler));

        public T OnRelease(Action handler) => piece.Listening(events => events.Released.Add(handler));

        /// <summary>A long press takes the place of the click.</summary>
        public T OnLongPress(Action handler) => piece.Listening(events => events.LongPressed.Add(handler));

        public T OnDrag(Action<Vector2> handler) =>
            piece.Listening(events => events.Dragged.Add(() => handler(WidgetInput.Delta)));

        /// <summary>The back key clicks it.</summary>
        public T BackKey() => piece.BackKey(out _);

        public T BackKey(out BackKeyBinding binding)
        {
            binding = piece.Object.GetOrAdd<BackKeyBinding>();
            return piece;
        }

        /// <summary>The sound of its click, from <see cref="UiSound"/>; null for none.</summary>
        public T Sound(string? sound) => piece.Do(_ => piece.Get<Button>()!.Sound = sound);

        T Listening(Action<PointerEvents> add) => piece.Blocks().Do(_ => add(piece.Object.GetOrAdd<PointerEvents>()));
    }

    /// <summary>Runs when the toggle comes on.</summary>
    public static T OnSelected<T>(this T toggle, Action handler)
        where T : Toggle =>
        toggle.Do(_ =>
            toggle.Changed.Add(() =>
            {
                if (toggle.Value)
                    handler();
            })
        );

    /// <summary>Starts switched on.</summary>
    public static T Checked<T>(this T toggle)
        where T : Toggle => toggle.Do(_ => toggle.Set(true, notify: false));
}
