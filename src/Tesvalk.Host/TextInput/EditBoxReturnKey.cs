/// <summary>The label of the keyboard's return key on a phone; every kind submits the same way.</summary>
public enum EditBoxReturnKey
{
    Default = 0,
    Done = 1,
    Go = 2,
    Next = 3,
    Search = 4,
    Send = 5,
}
