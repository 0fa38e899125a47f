namespace Vantrel.Protocol;

/// <summary>The reply of calls whose reply carries nothing; any JSON object or an empty body decodes to it.</summary>
public class EmptyResponse : Response
{
}
