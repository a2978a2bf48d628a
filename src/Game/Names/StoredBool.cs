namespace DepotDriver.Game.Names;

/// <summary>The text of an on/off setting kept as a string (the parking sensors): exactly one of
/// two words, as saves already hold them. Readers decide what any other text means.</summary>
public static class StoredBool
{
    public const string True = "True";
    public const string False = "False";

    public static string Text(bool on) => on ? True : False;
}
