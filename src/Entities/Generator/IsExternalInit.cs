namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile for the older framework that generators run on.</summary>
internal static class IsExternalInit;
