// Placeholder until its owner lands.
namespace Durnak.Platform.Physics;

public sealed class Contact;
