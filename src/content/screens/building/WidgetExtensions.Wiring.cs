namespace Vantor.Content;

public static partial class WidgetExtensions
{
    extension(Node node)
    {
        /// <summary>Stores the node, or the first component of the field's type on it or in it, in a field.</summary>
        public Node As<T>([NotNull] out T field)
            where T : SceneObject?
        {
            field = (T)
                node.Tree()
                    .SelectMany(inner => inner.Components.Prepend<SceneObject>(inner))
                    .FirstOrDefault(found => found is T)!;
            return field is null ? throw new InvalidOperationException($"{node} holds no {typeof(T).Name}.") : node;
        }

        /// <summary>Makes any widget a button, or changes the sound of one.</summary>
        public Node Clickable(SoundClip? sound = null)
        {
            Button button = node.GetOrAdd<Button>();
            button.sound = sound ?? button.sound ?? Sfx.Button;
            return node;
        }

        /// <summary>Marks a button as the way out, which has its own sound and the Escape key.</summary>
        public Node Leaving() => node.Clickable(Sfx.ButtonBack).Set<Button>(button => button.answersEscape = true);

        /// <summary>Has a click call a public method of a component.</summary>
        public Node OnClick(Action call) => node.OnClick(Binding.To(call));

        public Node OnClick<T>(Action<T> call, T argument)
            where T : IConvertible => node.OnClick(Binding.To(call, argument));

        public Node OnClick(Binding call) => node.Clickable().Set<Button>(button => button.onClick.bindings.Add(call));

        /// <summary>Has a toggle, a slider or a field pass its new value to a public method of a component.</summary>
        public Node OnChange<T>(Action<T> call)
        {
            Signal signal =
                node.Get<Toggle>()?.onChange ?? node.Get<Slider>()?.onChange ?? node.Require<TextField>().onChange;
            signal.bindings.Add(Binding.To(call));
            return node;
        }

        /// <summary>Has Enter in a field call a public method of a component.</summary>
        public Node OnSubmit(Action call) =>
            node.Set<TextField>(field => field.onSubmit.bindings.Add(Binding.To(call)));

        /// <summary>Has a click switch another node on.</summary>
        public Node Opens(Node other) => node.OnClick(node.Add(new Switcher { target = other }).SwitchOn);

        public Node Closes(Node other) => node.OnClick(node.Add(new Switcher { target = other }).SwitchOff);

        /// <summary>Has a popup's close button call a method instead of switching the popup off.</summary>
        public Node OnClose(Action call) => node.OnClose(Binding.To(call));

        public Node OnClose(Binding call)
        {
            node.Find($"Panel/{CloseButtonName}")!.Require<Button>().onClick.bindings = [call];
            return node;
        }
    }
}
