/*
 * Gives each announcement an event and a matching Event_ method, since code outside a class can
 * add or remove handlers but can't raise its events. A publisher calls the Event_ method, which
 * passes its arguments straight on to the handlers; with no handlers the call does nothing.
 * Handlers run synchronously on the publisher's thread, in the order they subscribed, so a slow
 * one delays the publisher. The handler lists are static and outlive scene objects until Clear
 * empties them, which the static constructor arranges to happen on a runtime reset.
 */
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Framework;

/// <summary>The kit's process-wide announcements; publishers and subscribers never know each other.</summary>
/// <remarks>
/// Subscription is safe from any thread: field-like events publish a new delegate list with a
/// compare-and-exchange. A raiser reads the list once, so a change during a raise takes effect
/// from the next raise. Subscribers remove themselves when disabled or destroyed.
/// </remarks>
public static class Auvex_Events
{
    /// <summary>
    /// An explicit static constructor runs before the first access to any static member, so Clear
    /// is registered before the first handler can be added.
    /// </summary>
    static Auvex_Events() => Runtime.OnReset(Clear);

    public delegate void onAuvexSpawned(Auvex_CarController auvex);

    public delegate void onAuvexDestroyed(Auvex_CarController auvex);

    public delegate void onAuvexAISpawned(Auvex_CarController auvex);

    public delegate void onAuvexAIDestroyed(Auvex_CarController auvex);

    public delegate void onAuvexCollision(Auvex_CarController auvex, Contact collision);

    public delegate void onAuvexCameraSpawned(Auvex_Camera camera);

    public delegate void onAuvexUISpawned(Auvex_UIManager manager);

    public delegate void onAuvexUIDestroyed(Auvex_UIManager manager);

    public delegate void onAuvexUIInformer(string text);

    public delegate void onBehaviorChanged();

    public delegate void onVehicleChanged();

    public delegate void onVehicleChangedToVehicle(Auvex_CarController carController);

    /// <summary>
    /// An event is null while it has no handlers, hence the nullable types and the null checks in
    /// the raising methods.
    /// </summary>
    public static event onAuvexSpawned? OnAuvexSpawned;
    public static event onAuvexDestroyed? OnAuvexDestroyed;
    public static event onAuvexAISpawned? OnAuvexAISpawned;
    public static event onAuvexAIDestroyed? OnAuvexAIDestroyed;
    public static event onAuvexCollision? OnAuvexCollision;
    public static event onAuvexCameraSpawned? OnAuvexCameraSpawned;
    public static event onAuvexUISpawned? OnAuvexUISpawned;
    public static event onAuvexUIDestroyed? OnAuvexUIDestroyed;
    public static event onAuvexUIInformer? OnAuvexUIInformer;
    public static event onBehaviorChanged? OnBehaviorChanged;
    public static event onVehicleChanged? OnVehicleChanged;
    public static event onVehicleChangedToVehicle? OnVehicleChangedToVehicle;

    /// <summary>
    /// An exception in a handler ends the raise and reaches the publisher: with handlers A, B and
    /// C, if B throws, C is not called.
    /// </summary>
    public static void Event_OnAuvexSpawned(Auvex_CarController auvex) => OnAuvexSpawned?.Invoke(auvex);

    public static void Event_OnAuvexDestroyed(Auvex_CarController auvex) => OnAuvexDestroyed?.Invoke(auvex);

    /// <summary>
    /// Raises the AI event alone; a publisher that also wants OnAuvexSpawned handlers to hear of
    /// the car must raise that one too.
    /// </summary>
    public static void Event_OnAuvexAISpawned(Auvex_CarController auvex) => OnAuvexAISpawned?.Invoke(auvex);

    public static void Event_OnAuvexAIDestroyed(Auvex_CarController auvex) => OnAuvexAIDestroyed?.Invoke(auvex);

    public static void Event_OnAuvexCollision(Auvex_CarController auvex, Contact collision) =>
        OnAuvexCollision?.Invoke(auvex, collision);

    public static void Event_OnAuvexCameraSpawned(Auvex_Camera camera) => OnAuvexCameraSpawned?.Invoke(camera);

    public static void Event_OnAuvexUISpawned(Auvex_UIManager manager) => OnAuvexUISpawned?.Invoke(manager);

    public static void Event_OnAuvexUIDestroyed(Auvex_UIManager manager) => OnAuvexUIDestroyed?.Invoke(manager);

    public static void Event_OnAuvexUIInformer(string info) => OnAuvexUIInformer?.Invoke(info);

    public static void Event_OnBehaviorChanged() => OnBehaviorChanged?.Invoke();

    public static void Event_OnVehicleChanged() => OnVehicleChanged?.Invoke();

    /// <summary>
    /// Independent of Event_OnVehicleChanged: neither raises the other, so a handler on just one of
    /// the two events misses a change announced only through the other.
    /// </summary>
    public static void Event_OnVehicleChangedToVehicle(Auvex_CarController carController) =>
        OnVehicleChangedToVehicle?.Invoke(carController);

    /// <summary>Drops every subscriber, so that a fresh run starts with none.</summary>
    public static void Clear()
    {
        // Each event is reset by its own line, so an event added to this class needs one here as
        // well, or its handlers survive into the next run.
        OnAuvexSpawned = null;
        OnAuvexDestroyed = null;
        OnAuvexAISpawned = null;
        OnAuvexAIDestroyed = null;
        OnAuvexCollision = null;
        OnAuvexCameraSpawned = null;
        OnAuvexUISpawned = null;
        OnAuvexUIDestroyed = null;
        OnAuvexUIInformer = null;
        OnBehaviorChanged = null;
        OnVehicleChanged = null;
        OnVehicleChangedToVehicle = null;
    }
}
