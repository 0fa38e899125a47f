namespace Vantrel.Protocol;

/// <summary>Base of every response record.</summary>
public abstract class Response
{
}
