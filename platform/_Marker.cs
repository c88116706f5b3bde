namespace Durnak; internal static class AssemblyMarkerplatform {}
