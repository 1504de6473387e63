/// <summary>The process-wide event emitter shared by scripts and host code.</summary>
public class EventCenter : IEventEmitter
{
    public static EventCenter GetInstance() => SingletonBase<EventCenter>.GetInstance();
}
