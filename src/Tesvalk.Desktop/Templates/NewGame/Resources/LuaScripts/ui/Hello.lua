-- The one screen: a label and a button that counts its clicks.
local class = require("core.class")
local SceneObject = CS.Tesvalk.Engine.SceneObject

local Hello = class.define("ui.Hello")

function Hello:Start()
  self.clicks = 0
  self.label = SceneObject.Find("Label"):GetComponent("Tesvalk.Engine.UI.Text")
  self.button = SceneObject.Find("Button"):GetComponent("Tesvalk.Engine.UI.Button")
  self.button.onClick:AddListener(function()
    self.clicks = self.clicks + 1
    self.label.text = "Clicked " .. self.clicks .. (self.clicks == 1 and " time" or " times")
  end)
end

-- What a script registers on host objects it releases here, so a reset can rebuild the environment.
function Hello:OnDestroy()
  if self.button ~= nil then self.button.onClick:RemoveAllListeners() end
end

return Hello
