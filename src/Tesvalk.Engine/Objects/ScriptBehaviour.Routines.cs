using System.Collections;

namespace Tesvalk.Engine;

public abstract partial class ScriptBehaviour
{
    internal List<Routine>? RoutinesOwned;

    /// <summary>
    /// Starts a frame-stepped routine: it runs at once up to its first <c>yield</c>, then resumes as
    /// its yielded value says (see <see cref="Routine"/>). Fails with an error line, returning null,
    /// when the object is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine) => StartRoutine(null, routine);

    /// <summary>Starts a routine under a name that <see cref="StopRoutine(string)"/> can stop.</summary>
    public Routine? StartRoutine(string? name, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || _tearingDown)
        {
            EngineLog.LogError($"Routine '{name ?? routine.GetType().Name}' couldn't be started because the component has been destroyed.", this);
            return null;
        }
        if (!sceneObject.activeInHierarchy)
        {
            EngineLog.LogError($"Routine '{name ?? routine.GetType().Name}' couldn't be started because the scene object '{sceneObject.name}' is inactive.", this);
            return null;
        }
        var r = new Routine(this, name, routine);
        (RoutinesOwned ??= new List<Routine>()).Add(r);
        Engine.Current.Routines.Begin(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    /// <summary>Stops every running routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name)
    {
        if (RoutinesOwned is null) return;
        for (int i = RoutinesOwned.Count - 1; i >= 0; i--)
        {
            if (i < RoutinesOwned.Count && RoutinesOwned[i].Name == name) RoutinesOwned[i].Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (RoutinesOwned is null) return;
        for (int i = RoutinesOwned.Count - 1; i >= 0; i--)
        {
            if (i < RoutinesOwned.Count) RoutinesOwned[i].Stop();
        }
    }
}
