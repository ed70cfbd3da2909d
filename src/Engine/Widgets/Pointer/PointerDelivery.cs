namespace Kestal.Engine;

/// <summary>Finds the objects that listen for a kind of pointer notification, and tells them.</summary>
public static class PointerDelivery
{
    extension(SceneObject? self)
    {
        /// <summary>Tells every enabled listener on this object alone.</summary>
        /// <returns>Whether there was one.</returns>
        public bool Deliver<T>(PointerEvent pointer, Action<T, PointerEvent> notify)
            where T : class
        {
            if (self is null || !self.Listens<T>())
                return false;

            using var components = Snapshot.Of(self.Components);
            foreach (var component in components.Items)
            {
                if (component is T listener && component.IsActiveAndEnabled)
                    World.Current.Guard((listener, pointer, notify), static call => call.notify(call.listener, call.pointer));
            }

            return true;
        }

        /// <summary>The nearest object at or above this one with an enabled listener of a kind.</summary>
        internal SceneObject? NearestListener<T>()
        {
            while (self is not null && !self.Listens<T>())
                self = self.Parent;
            return self;
        }

        internal bool Listens<T>()
        {
            for (var i = 0; i < self?.Components.Count; i++)
            {
                if (self.Components[i] is { IsActiveAndEnabled: true } and T)
                    return true;
            }

            return false;
        }
    }
}
