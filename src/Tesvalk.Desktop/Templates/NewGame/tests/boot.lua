-- A smoke test of the game, run after its first frame:
--   tesvalk run --game . --frames 10 --strict --eval tests/boot.lua
-- It fails (exit 1) when an assertion fails or when any script error was logged.
local SceneObject = CS.Tesvalk.Engine.SceneObject
local label = SceneObject.Find("Label"):GetComponent("Tesvalk.Engine.UI.Text")
local button = SceneObject.Find("Button"):GetComponent("Tesvalk.Engine.UI.Button")

button.onClick:Invoke()
assert(label.text == "Clicked 1 time", "the button did not count its click: " .. tostring(label.text))
print("boot test passed")
