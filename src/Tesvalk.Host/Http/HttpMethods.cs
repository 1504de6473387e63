/*
 * Lists the request verbs; HttpRequest.ToMessage sends each member's upper-cased name, so renaming
 * one changes the wire.
 */
namespace Http;

public enum HttpMethods
{
    Get,
    Head,
    Post,
    Put,
    Delete,
    Patch,
    Options,
}
