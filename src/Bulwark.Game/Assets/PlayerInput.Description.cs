/// <summary>The action set's description: maps, actions, bindings with their scheme groups, and control schemes.</summary>
public sealed partial class PlayerInput
{
    /// <summary>
    /// Entries are linked by text, so a rename must be made everywhere. A binding's "action" names
    /// an action of its own map; "Click" exists in both "Player" and "UI". Its "groups" lists
    /// "bindingGroup" names from the control schemes, separated by semicolons. Composite parts
    /// carry no reference to their composite: "up", "down", "left" and "right" belong to the
    /// "2DVector" row they follow, so keep their order. Key and speed numbers differ at the end: f4
    /// triggers "x5". In this raw string the closing quotes' indentation is stripped from each
    /// line, so no text line may be indented less.
    /// </summary>
    private const string Description = """
        {
            "name": "PlayerInput",
            "maps": [
                {
                    "name": "Player", "id": "3fefacb3-e174-4a89-b884-433339e575af",
                    "actions": [
                        {"name": "Click", "type": "Button", "id": "d72d8714-3584-42f5-a6c5-fc1969928318", "expectedControlType": "", "initialStateCheck": false}
                    ],
                    "bindings": [
                        {"name": "", "id": "41a3b37c-f66a-46fc-92e9-b41d9de474ea", "path": "<Mouse>/leftButton", "groups": "Keyboard&Mouse", "action": "Click", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "d96b9c95-51a5-4ae7-a88f-58fa3b4a31c1", "path": "<Touchscreen>/primaryTouch/tap", "groups": "Touch", "action": "Click", "isComposite": false, "isPartOfComposite": false}
                    ]
                },
                {
                    "name": "UI", "id": "2f659923-c3eb-405e-a967-1a531a7a7406",
                    "actions": [
                        {"name": "Navigate", "type": "PassThrough", "id": "c8df6e63-c1a4-4ad0-8d61-6a878fabb8c9", "expectedControlType": "Vector2", "initialStateCheck": false},
                        {"name": "Submit", "type": "Button", "id": "c9b02508-5d2b-4630-bfe1-83e328e59500", "expectedControlType": "Button", "initialStateCheck": false},
                        {"name": "Cancel", "type": "Button", "id": "4d677d85-b44a-437d-acd4-01141ef0c5d2", "expectedControlType": "Button", "initialStateCheck": false},
                        {"name": "Point", "type": "PassThrough", "id": "f26b8c97-0980-4dc0-8a9f-7810bf4124e4", "expectedControlType": "Vector2", "initialStateCheck": true},
                        {"name": "Click", "type": "PassThrough", "id": "eab4d669-a1b5-4907-84fa-7a4ee4a772ed", "expectedControlType": "Button", "initialStateCheck": true},
                        {"name": "RightClick", "type": "PassThrough", "id": "a2b23c25-30a8-4ac7-9b9e-6427830ebc47", "expectedControlType": "Button", "initialStateCheck": false},
                        {"name": "MiddleClick", "type": "PassThrough", "id": "d48e7c9c-59fc-4710-ab95-3033fdf13ebb", "expectedControlType": "Button", "initialStateCheck": false},
                        {"name": "ScrollWheel", "type": "PassThrough", "id": "2f9cff54-4249-484b-be01-64d047f6c76a", "expectedControlType": "Vector2", "initialStateCheck": false},
                        {"name": "TrackedDevicePosition", "type": "PassThrough", "id": "baeb2f73-ec26-4be2-b049-7e7b912509da", "expectedControlType": "Vector3", "initialStateCheck": false},
                        {"name": "TrackedDeviceOrientation", "type": "PassThrough", "id": "681f47a9-e2f8-4d8f-8278-8bfa55e07d39", "expectedControlType": "Quaternion", "initialStateCheck": false}
                    ],
                    "bindings": [
                        {"name": "Gamepad", "id": "50affcd6-d25b-43c8-a0a0-aac655f63488", "path": "2DVector", "groups": "", "action": "Navigate", "isComposite": true, "isPartOfComposite": false},
                        {"name": "up", "id": "fc14f13d-1cef-4553-885a-21205f8f9502", "path": "<Gamepad>/leftStick/up", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "up", "id": "f834f249-35c6-47a9-a10b-beb8e39ab0b6", "path": "<Gamepad>/rightStick/up", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "down", "id": "09ee0a62-91ef-4936-9951-b344ed0276bd", "path": "<Gamepad>/leftStick/down", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "down", "id": "7428370d-3d6a-4fe3-b994-d284922657c7", "path": "<Gamepad>/rightStick/down", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "left", "id": "c74b43f0-8263-4e61-aa69-c1c52763f4c0", "path": "<Gamepad>/leftStick/left", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "left", "id": "a00d90c8-b0a3-4021-b800-4ea136b8f111", "path": "<Gamepad>/rightStick/left", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "right", "id": "4838cdd5-057c-4335-8fd3-d58aba31342e", "path": "<Gamepad>/leftStick/right", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "right", "id": "b2574e94-da3c-4962-8507-79db7528d246", "path": "<Gamepad>/rightStick/right", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "", "id": "8f717faa-6e0b-48e2-965c-71faec63fc54", "path": "<Gamepad>/dpad", "groups": "Gamepad", "action": "Navigate", "isComposite": false, "isPartOfComposite": false},
                        {"name": "Joystick", "id": "9e5d68c1-3286-4292-9aa2-884be89b8850", "path": "2DVector", "groups": "", "action": "Navigate", "isComposite": true, "isPartOfComposite": false},
                        {"name": "up", "id": "dfe680ca-8129-4750-8567-f898aa5a3ea6", "path": "<Joystick>/stick/up", "groups": "Joystick", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "down", "id": "32f2c0a2-af0c-4b88-86d9-e6939c8eb5f1", "path": "<Joystick>/stick/down", "groups": "Joystick", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "left", "id": "5491018b-b1f5-449a-9907-febb9bd048fe", "path": "<Joystick>/stick/left", "groups": "Joystick", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "right", "id": "91fe8ea0-6a85-4a37-a32b-b7c2cfb5b96f", "path": "<Joystick>/stick/right", "groups": "Joystick", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "Keyboard", "id": "8429685f-1daa-4ff3-afe2-a5c6c3c83ee1", "path": "2DVector", "groups": "", "action": "Navigate", "isComposite": true, "isPartOfComposite": false},
                        {"name": "up", "id": "c589960a-2859-4ebe-a220-af0099b844ac", "path": "<Keyboard>/w", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "up", "id": "97c0b01c-9c98-44a1-90e5-205c616caf32", "path": "<Keyboard>/upArrow", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "down", "id": "66b32483-2d25-41c0-a292-9ec6065bc44f", "path": "<Keyboard>/s", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "down", "id": "e619f2dc-e5f5-4378-9dda-fbab06da9637", "path": "<Keyboard>/downArrow", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "left", "id": "149f1865-22c5-4199-a5e5-d2b471d59980", "path": "<Keyboard>/a", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "left", "id": "4adeed09-9fd4-42b6-876b-9de76046c12d", "path": "<Keyboard>/leftArrow", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "right", "id": "470000c3-1234-4ebc-861a-d58d14fa8438", "path": "<Keyboard>/d", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "right", "id": "e838dab3-3114-4fed-a8d1-9a3ca6e2ddf8", "path": "<Keyboard>/rightArrow", "groups": "Keyboard&Mouse", "action": "Navigate", "isComposite": false, "isPartOfComposite": true},
                        {"name": "", "id": "8ae05bbb-5cf8-4720-a8f3-1cac2e389bc8", "path": "*/{Submit}", "groups": "Keyboard&Mouse;Gamepad;Touch;Joystick;XR", "action": "Submit", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "955114fe-3886-4197-8599-905d8c93e650", "path": "*/{Cancel}", "groups": "Keyboard&Mouse;Gamepad;Touch;Joystick;XR", "action": "Cancel", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "ee93fe92-a137-4055-87e2-d2a5899d8498", "path": "<Mouse>/position", "groups": "Keyboard&Mouse", "action": "Point", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "cf29d060-f99b-425c-94bb-a3e46de34c5c", "path": "<Pen>/position", "groups": "Keyboard&Mouse", "action": "Point", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "876cda45-4ec4-4def-9212-810e242dc2d7", "path": "<Touchscreen>/touch*/position", "groups": "Touch", "action": "Point", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "d8cfc251-d087-4d38-8b63-fe4327e42aef", "path": "<Mouse>/leftButton", "groups": "Keyboard&Mouse", "action": "Click", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "96790a83-3f50-470f-88f5-7854e016d108", "path": "<Pen>/tip", "groups": "Keyboard&Mouse", "action": "Click", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "9ef5208f-7e31-4b0a-8c2f-8015b6d6a031", "path": "<Touchscreen>/touch*/press", "groups": "Touch", "action": "Click", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "33e364ee-8795-43ec-ab5d-2a9846265ce4", "path": "<XRController>/trigger", "groups": "XR", "action": "Click", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "b70e27df-6e63-4eec-b22a-1663c3a617ea", "path": "<Mouse>/rightButton", "groups": "Keyboard&Mouse", "action": "RightClick", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "a83da62f-0305-450c-9a03-b8ea2e547618", "path": "<Mouse>/middleButton", "groups": "Keyboard&Mouse", "action": "MiddleClick", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "59464ff9-6700-4a18-8d46-6d2992c8a112", "path": "<Mouse>/scroll", "groups": "Keyboard&Mouse", "action": "ScrollWheel", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "7d957926-b6e6-41b3-ae25-d59de3ff2fb9", "path": "<XRController>/devicePosition", "groups": "XR", "action": "TrackedDevicePosition", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "b547597c-738b-44c8-9608-57ebcda64972", "path": "<XRController>/deviceRotation", "groups": "XR", "action": "TrackedDeviceOrientation", "isComposite": false, "isPartOfComposite": false}
                    ]
                },
                {
                    "name": "GameSpeed", "id": "8599a01b-c08c-4e68-b477-25e59f7f000f",
                    "actions": [
                        {"name": "x1", "type": "Button", "id": "ac568566-6c3b-4078-acff-f4de18fa5d7b", "expectedControlType": "", "initialStateCheck": false},
                        {"name": "x2", "type": "Button", "id": "02a6b26f-05fd-4cce-a02a-5315adb1aebf", "expectedControlType": "", "initialStateCheck": false},
                        {"name": "x3", "type": "Button", "id": "502a0dc6-4b38-46b8-854c-71afceced6ae", "expectedControlType": "", "initialStateCheck": false},
                        {"name": "x5", "type": "Button", "id": "4a99c399-8604-41dc-bcf9-bc12e68e7aae", "expectedControlType": "", "initialStateCheck": false}
                    ],
                    "bindings": [
                        {"name": "", "id": "90a9e377-2135-4d1a-8fa6-343e0771bb82", "path": "<Keyboard>/f1", "groups": "Keyboard&Mouse", "action": "x1", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "a043b5d7-a431-45d8-b89a-47b558894b61", "path": "<Keyboard>/f2", "groups": "Keyboard&Mouse", "action": "x2", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "1967489b-d7c1-422e-ba6e-a3b8f26238b2", "path": "<Keyboard>/f3", "groups": "Keyboard&Mouse", "action": "x3", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "67856ab9-353d-43e8-8c39-82020a32d285", "path": "<Keyboard>/f4", "groups": "Keyboard&Mouse", "action": "x5", "isComposite": false, "isPartOfComposite": false}
                    ]
                }
            ],
            "controlSchemes": [
                {"name": "Keyboard&Mouse", "bindingGroup": "Keyboard&Mouse", "devices": [{"devicePath": "<Keyboard>", "isOptional": false}, {"devicePath": "<Mouse>", "isOptional": false}]},
                {"name": "Gamepad", "bindingGroup": "Gamepad", "devices": [{"devicePath": "<Gamepad>", "isOptional": false}]},
                {"name": "Touch", "bindingGroup": "Touch", "devices": [{"devicePath": "<Touchscreen>", "isOptional": false}]},
                {"name": "Joystick", "bindingGroup": "Joystick", "devices": [{"devicePath": "<Joystick>", "isOptional": false}]},
                {"name": "XR", "bindingGroup": "XR", "devices": [{"devicePath": "<XRController>", "isOptional": false}]}
            ]
        }
        """;
}
