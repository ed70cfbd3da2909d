namespace Kestal.Engine;

/// <summary>Searches in the tree of objects.</summary>
public static class SceneQueries
{
    extension(SceneObject self)
    {
        /// <summary>The object at a path of child names, such as "Body/Title", active or not.</summary>
        public SceneObject? Find(string path)
        {
            var found = self;
            foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
                found = found?.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == name)?.SceneObject;
            return found;
        }

        /// <summary>The object and everything below it, parents before their children.</summary>
        public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
        {
            var pending = new Stack<SceneObject>([self]);
            while (pending.TryPop(out var next))
            {
                if (!includeInactive && !next.IsActive)
                    continue;

                yield return next;
                for (var i = next.Transform.Children.Count - 1; i >= 0; i--)
                    pending.Push(next.Transform.Children[i].SceneObject);
            }
        }

        public T RequireComponent<T>()
            where T : class =>
            self.GetComponent<T>() ?? throw new InvalidOperationException($"'{self.Path}' has no {typeof(T).Name}.");

        public T GetOrAddComponent<T>()
            where T : Component, new() => self.GetComponent<T>() ?? self.AddComponent<T>();

        /// <summary>The components of a kind on the object and below it. The object itself counts even when inactive.</summary>
        public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        {
            var below = self.Transform.Children.SelectMany(child => child.SceneObject.SelfAndDescendants(includeInactive));
            return [.. below.Prepend(self).SelectMany(o => o.Components).OfType<T>()];
        }

        public T? GetComponentInChildren<T>(bool includeInactive = false)
            where T : class
        {
            var found = self.GetComponent<T>();
            for (var i = 0; found is null && i < self.Transform.Children.Count; i++)
            {
                var child = self.Transform.Children[i].SceneObject;
                if (includeInactive || child.IsActive)
                    found = child.GetComponentInChildren<T>(includeInactive);
            }

            return found;
        }

        /// <summary>The nearest component of a kind on the object or above it.</summary>
        public T? GetComponentInParents<T>()
            where T : class => self.GetComponent<T>() ?? self.Parent?.GetComponentInParents<T>();
    }
}
