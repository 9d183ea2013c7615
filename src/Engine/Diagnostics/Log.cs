namespace Engine.Diagnostics;

/// <summary>Temporary console log; replaced by the full logger.</summary>
public static class Log
{
    public static void Info(string message) => Console.WriteLine(message);
    public static void Warning(string message) => Console.WriteLine("WARN " + message);
    public static void Error(string message) => Console.Error.WriteLine("ERROR " + message);
    public static void Exception(Exception exception, string? context = null) => Console.Error.WriteLine($"EXCEPTION {context} {exception}");
}
