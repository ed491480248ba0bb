namespace Tessaline.Content;

/// <summary>Placing interactive objects. <see cref="PropStates"/> then says how each looks in its states.</summary>
public static class Props
{
    extension(Entity parent)
    {
        /// <summary>Places an object. The rules own its root, so the model is built in a child, <see cref="Motion.Body"/>.</summary>
        public T Prop<T>(string name, Vector3 at, Action<Entity>? model = null, float yaw = 0) where T : Behavior, new()
        {
            var root = parent.AddChild(name, at).Turned(yaw);
            var body = root.AddChild(Motion.Body);
            model?.Invoke(body);
            root.Add<Animator>();
            return root.Add<T>();
        }

        /// <summary>Places an object that is all one mesh.</summary>
        public T Prop<T>(string name, Vector3 at, Mesh mesh, float yaw = 0) where T : Behavior, new() =>
            parent.Prop<T>(name, at, body => body.Add(new Model(mesh)), yaw);

        /// <summary>An object that only keeps a state, such as a story step or a cutscene's launcher.</summary>
        public T Tracker<T>(string name) where T : Behavior, new() => parent.Prop<T>(name, default).Otherwise(Pose.Rest);
    }

    extension<T>(T component) where T : Component
    {
        /// <summary>Sets its properties in the middle of a chain.</summary>
        public T With(Action<T> setUp)
        {
            setUp(component);
            return component;
        }
    }

    extension<T>(T prop) where T : Behavior
    {
        /// <summary>Lets taps hit a box around all that a part draws, with a forgiving margin.</summary>
        public T Tappable(string part = Motion.Body, float margin = 0.08f)
        {
            var drawn = DrawnBounds(prop.Entity.Part(part));
            return prop.Tappable(drawn.Size + new Vector3(2 * margin), drawn.Center, part);
        }

        public T Tappable(Vector3 size, Vector3 center = default, string part = Motion.Body)
        {
            prop.Entity.Part(part).Add(new BoxCollider(size) { Center = center, Layer = Layers.Use });
            return prop;
        }

        public T Tappable(float radius, Vector3 center = default, string part = Motion.Body)
        {
            prop.Entity.Part(part).Add(new SphereCollider(radius) { Center = center, Layer = Layers.Use });
            return prop;
        }

        /// <summary>A tap counts only from this node, and only while the requirements hold.</summary>
        public T UsedFrom(Crossway? node, params RequiredBehaviorState[] requirements)
        {
            prop.UseActionRequiredCrossway = node;
            prop.UseActionRequiredBehaviorStates.AddRange(requirements);
            return prop;
        }

        /// <summary>Where on the object the units that it accepts arrive.</summary>
        public T ReceivesAt(Vector3 at)
        {
            prop.CombinationAnchor = prop.Entity.AddChild("CombinationAnchor", at);
            return prop;
        }
    }

    /// <summary>Makes scenery answer a tap, and stand between the pointer and what lies behind it.</summary>
    public static Entity Answers(this Entity scenery, Collider shape, FXOneShotInputFeedbackType effect,
        SoundOneShotInputFeedbackType sound)
    {
        scenery.Add(shape).Layer = Layers.Use;
        scenery.Add(new GenericUseFeedback { FXOneShotInputFeedbackType = effect });
        scenery.Add(new GenericUseFeedbackSound { SoundOneShotInputFeedbackType = sound });
        return scenery;
    }

    /// <summary>The box round all that a part draws, in the part's own space.</summary>
    internal static Bounds DrawnBounds(Entity part)
    {
        Matrix4x4.Invert(part.WorldMatrix, out var toPart);
        var bounds = part.AllInChildren<Visual>().Where(visual => visual is Model or Card)
            .Aggregate(Bounds.Empty, (sum, visual) => sum.Including(visual.LocalBounds.Transformed(visual.Entity.WorldMatrix * toPart)));
        return bounds.IsEmpty ? throw new InvalidOperationException($"\"{part}\" draws nothing that could be tapped.") : bounds;
    }
}
